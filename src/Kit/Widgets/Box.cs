namespace Huegate.Kit;

/// <summary>A bare rectangle that holds other things.</summary>
public sealed class Box : UiComponent;
