namespace Quon;

/// <summary>One titled group of the debugger overlay, which reads its members anew each time it draws it.</summary>
public interface IDebuggerCategory
{
    string Name { get; }
    DebuggerButton[]? Buttons { get; }
    DebuggerField[]? Fields { get; }
    DebuggerObjectField[]? ObjectFields { get; }
}

/// <summary>A category titled after its class, and empty unless that class says otherwise.</summary>
public abstract class DebuggerCategoryT<T> : IDebuggerCategory where T : DebuggerCategoryT<T>
{
    public string Name => typeof(T).Name.CamelCaseToWords();
    public virtual DebuggerButton[]? Buttons => [];
    public virtual DebuggerField[]? Fields => [];
    public virtual DebuggerObjectField[]? ObjectFields { get; set; } = [];
}
