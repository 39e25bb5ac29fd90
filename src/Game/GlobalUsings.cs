global using Huegate.Kit;
