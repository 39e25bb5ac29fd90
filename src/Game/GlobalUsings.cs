global using Huegate.Kit;
global using Analytics;
