global using Huegate.Services;
