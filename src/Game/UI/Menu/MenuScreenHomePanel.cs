/*
 * Keeps the home page in step with the player's progress and turns its taps into a level start, a
 * modal or a visit to the social page. Build must have filled the fields before Initialize runs,
 * because that is where the listeners go on and everything is drawn once. After that the page
 * redraws when its context becomes visible and on two game actions, reading DataManager.Local
 * afresh each time.
 */
using static Analytics.Feature_UI_TRACK;

namespace Runtime.UI;

/// <summary>The home page: the level path, the play button and the buttons at its sides.</summary>
public sealed partial class MenuScreenHomePanel : MenuScreenPanel
{
    private MenuScreenHomeLevelButtonElementsHolder _levelButtonElementsHolder = null!;
    private Button _startNormalLevelButton = null!;
    private Button _startHardLevelButton = null!;
    private BattlePassButton battlePassButton = null!;
    private Button _facebookButton = null!;
    private Label _facebookJoinedCoinResourceText = null!;
    private SceneObject socialJoinGroupReward = null!;

    public override void Initialize()
    {
        _startNormalLevelButton.Clicked.AddListener(OnClickStartLevelButton);
        _startHardLevelButton.Clicked.AddListener(OnClickStartLevelButton);
        _facebookButton.Clicked.AddListener(OnClickFacebookButton);
        _facebookJoinedCoinResourceText.Text = MenuActions.SocialRewardText;
        UpdateSocialReward();
        UpdateLevelButtonsElementsVisual();
        battlePassButton.SetUp();
    }

    public override void SetContextVisibility(bool isVisible)
    {
        // Progress may have moved on while another context was showing, so the buttons and path
        // are redrawn on return; hiding needs no work.
        if (isVisible) UpdateLevelButtonsElementsVisual();
    }

    public override void HandleGameActionProceeded(GameActionType gameActionType)
    {
        if (gameActionType == GameActionType.ReceiveFacebookReward) UpdateSocialReward();
        if (gameActionType == GameActionType.ProgressReplaced) UpdateLevelButtonsElementsVisual();
    }

    public void UpdateLevelButtonsElementsVisual()
    {
        // Any difficulty other than Normal gets the hard button, so exactly one of the two is
        // active.
        var isNormal = DataManager.Local.CurrentLevelDifficultType == LevelDifficultyType.Normal;
        _startNormalLevelButton.SceneObject.SetActive(isNormal);
        _startHardLevelButton.SceneObject.SetActive(!isNormal);
        _levelButtonElementsHolder.SetUp();
    }

    private static void OnClickStartLevelButton()
    {
        var local = DataManager.Local;
        // Unlimited lives count even when the stored number of lives is zero.
        var hasLife = local.IsInUnlimitedLivesStatus || local.GetResource(ResourceType.Lives) > 0;
        if (hasLife) GameDirector.Instance.LoadLevelAndSwitchContext();
        else ScreenNavigator.Open(Constant.MODAL_REFILL_LIVES_PLAY_GAME);
        MenuActions.LogClick(BUTTON_NAME.play, PLACEMENT.home);
    }

    private static void OnClickFacebookButton()
    {
        // Once the reward has been received the invitation has nothing to offer, so the tap goes
        // straight to the page.
        if (DataManager.Local.HasReceivedJoinedFacebookReward) MenuActions.VisitSocialPage();
        else ScreenNavigator.Open(Constant.MODAL_FOLLOW_FACEBOOK);
        MenuActions.LogClick(BUTTON_NAME.join_us, PLACEMENT.home);
    }

    private void UpdateSocialReward() => socialJoinGroupReward.SetActive(!DataManager.Local.HasReceivedJoinedFacebookReward);
}
