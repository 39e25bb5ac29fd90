global using Huegate.Services;
global using Quon.Advertisement;
global using Quon.Advertisement.Max;
