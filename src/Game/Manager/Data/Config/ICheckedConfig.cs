namespace Runtime.Manager.Data;

/// <summary>A configuration asset that can tell when the game could not run on it.</summary>
public interface ICheckedConfig
{
    /// <summary>The first thing wrong with the asset, or null.</summary>
    string? FindFault();
}
