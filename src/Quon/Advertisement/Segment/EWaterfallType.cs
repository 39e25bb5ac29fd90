namespace Quon.Advertisement;

/// <summary>The waterfalls of the floor table. Numeric order is column order.</summary>
public enum EWaterfallType
{
    None = 0,
    Default = 1,
    Default1 = 2,
    Wf1 = 10,
    Wf2 = 11,
    Wf3 = 12,
    Wf4 = 13,
    Wf5 = 14,
    Wf6 = 15,
}

/// <summary>Answers the eCPM that remote data gives an ad unit.</summary>
public interface IAdEcpmProvider : IGlobalService<IAdEcpmProvider>
{
    double GetEcpm(string adUnitId);
}
