global using Runtime.Algorithm;
global using Runtime.Definition;
global using Runtime.LevelDesign;
global using Element = Runtime.Definition.BlockElementType;
global using Mechanic = Runtime.Definition.GameplayMechanicType;
global using Side = Runtime.Definition.GridGateLocationOrientationType;
