namespace Huegate.Engine.UI;

/// <summary>Hides, and keeps the pointer from, whatever its children have outside its rectangle.</summary>
public sealed class ClipRect : UiComponent;
