namespace Huegate.Harness;

// The steps that the battle pass and the race are played in.
public partial class HeadlessGame
{
    /// <summary>Plays the current level from the home screen, for a player who is sent home after every win.</summary>
    public void WinAndComeHome()
    {
        Click("Play");
        WaitForTransition();
        DragSolution();
        Click("Next");
        RunUntil(() => SceneManager.IsInTransition);
        WaitForTransition();
    }

    /// <summary>Opens the chest that is on its way, and takes what is in it.</summary>
    public void OpenChest()
    {
        foreach (var prompt in (string[])["Tap To Open", "Tap To Claim"])
        {
            WaitToSee(prompt);
            Run(1.5);
            Click("Tap");
        }

        RunUntil(() => !Shows(Constant.MODAL_CHEST_REWARD));
    }

    /// <summary>From the race's introduction to its ranking, for a player who has a name.</summary>
    public void StartRace()
    {
        Click("Start", within: Constant.MODAL_TURBO_RACE_INTRO);
        WaitToSee("Tap to continue");
        Run(0.5);
        Click("Tap to continue");
        WaitToSee("Finish first", within: Constant.MODAL_TURBO_RACE);
    }
}
