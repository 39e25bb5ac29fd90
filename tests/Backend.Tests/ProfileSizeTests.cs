using System.Text;

namespace Huegate.Backend.Tests;

public sealed class ProfileSizeTests : OnlineTest
{
    /// <summary>The longest texts that the records take from outside: ids, an address, a campaign and a device's name.</summary>
    private const int LongText = 256;

    [Fact]
    public void The_fullest_profile_that_the_game_makes_is_stored_with_room_to_spare()
    {
        using var game = Install(level: 5);
        var (local, config) = (DataManager.Local, DataManager.Config);
        var profile = local.Profile;
        profile.Avatars = config.GetAvatarsUnlockByLevel(int.MaxValue);
        profile.Frames = config.GetFramesUnlockByLevel(int.MaxValue);
        profile.Themes = config.GetThemesUnlockByLevel(int.MaxValue);
        profile.Achievements = [.. Enum.GetValues<AchievementType>()
            .Select(type => new PlayerProfileData.PlayerAchievementData { achievement = type, value = long.MaxValue })];

        var stages = local.BattlePassConfig.stages.Length;
        local.InitBattlePassRewardClaimed(stages);
        for (var stage = 0; stage < stages; stage++)
        {
            local.SetBattlePassRewardClaimed(stage, true);
            local.SetBattlePassDeluxeClaimed(stage, true);
        }

        local.SetOldRewardBattlePass([.. Enum.GetValues<ResourceType>().Select(type => new ResourceData(type, int.MaxValue))]);
        local.CreateNewTurboRaceBotData();

        var info = local.BasicInfo;
        foreach (var type in Enum.GetValues<ResourceType>()) info.ResourcesDictionary[type] = long.MaxValue;
        local.SetPlayerName(new string('W', 18));
        var text = new string('9', LongText);
        (info.SegmentedCampaignName, info.UserAgent, info.AdjustAdId) = (text, text, text);
        (info.GoogleAdsId, info.IDFV, info.IDFA, info.IpAddress) = (text, text, text, text);
        local.SetCurrentLevel(570);
        WaitForUpload(game);

        var stored = Profile;
        Assert.Equal((570, stages), ((int)stored["Level"]!, stored["GameDatas"]!["player_battle_pass"]!["13"]!.AsArray().Count));
        Assert.InRange(Encoding.UTF8.GetByteCount(stored.ToJsonString()), 1, ProfileStore.LargestProfile / 4);
    }
}
