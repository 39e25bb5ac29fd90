global using Huegate.Kit;
global using Analytics;
global using Runtime.Common;
global using Runtime.Definition;
global using Runtime.FeatureSystem;
global using Runtime.LevelDesign;
global using Runtime.Tool;
global using Runtime.Gameplay.Manager;
