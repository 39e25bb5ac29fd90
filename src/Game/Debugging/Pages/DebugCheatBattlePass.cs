namespace Runtime.Debugging;

/// <summary>Points and the deluxe track of the battle pass.</summary>
[DebugPage("Battle Pass")]
public sealed class DebugCheatBattlePass : DebugBehavior
{
    [DebugInput("_BattlePass")] private int _numPoint = 5;

    [DebugButton]
    private void Add() => DataManager.Local.AddBattlePassPoint(_numPoint);

    [DebugButton]
    private static void BuyBattlePass() => GameDirector.BattlePassManager.BuyDeluxe();
}
