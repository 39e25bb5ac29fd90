namespace Quon;

/// <summary>How serious a failed readiness check is.</summary>
public enum EValidatorLevel
{
    None,
    Warning,
    Error,
}

/// <summary>One readiness check, listed by the debugger overlay.</summary>
public interface IValidator
{
    EValidatorLevel Level { get; }
    string Name { get; }
    bool IsValid { get; }
}

/// <summary>A check named after a type.</summary>
public interface IValidatorT<T> : IValidator
{
    string IValidator.Name => typeof(T).Name;
}

/// <summary>A check that passes when the global container holds a service.</summary>
public interface IValidatorService<T> : IValidator where T : class
{
    bool IValidator.IsValid => IGlobalService<T>.Exist;
}

/// <summary>The check of one service, which has only its level left to state.</summary>
public abstract class ServiceValidator<T>(EValidatorLevel level) : IValidatorT<T>, IValidatorService<T> where T : class
{
    public EValidatorLevel Level => level;
}
