namespace Huegate.Engine.UI;

/// <summary>A component that shows text, on a canvas or in the world.</summary>
public interface ITextDisplay
{
    /// <summary>Copies the characters.</summary>
    void SetText(ReadOnlySpan<char> text);
}
