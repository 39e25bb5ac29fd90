/*
 * Registers one chest template per type except None, under the key that KeyOf gives. Build stacks
 * a closed and an open picture and adds the opening clip, which the owner plays by OpenTrigger.
 */
namespace Runtime.UI;

public sealed partial class GameChestUI
{
    private const float Side = 300;
    private const float SquatDuration = 0.18f;

    [OnLoad(LoadPhase.SetUp)]
    internal static void RegisterTemplates()
    {
        foreach (var type in Enum.GetValues<ChestType>().Where(type => type != ChestType.None))
            AssetLibrary.RegisterTemplate(KeyOf(type), () => Build(type));
    }

    private static SceneObject Build(ChestType type)
    {
        var chest = Ui.Create<GameChestUI>().Size(Side);
        var body = Ui.Stack(
            chest.top = Ui.Icon($"chest_{(int)type}", Side),
            chest.open = Ui.Icon($"chest_{(int)type}_open", Side).Hidden());
        chest.With(body).Add(out chest.chestAnimator).Add(out PerfectButton button);
        chest.Button = button;
        // The pictures swap at the deepest squat, so the open one springs back up. The clip calls
        // ShowOpen because the IsOpen setter would disable the player running it.
        chest.chestAnimator.Add(OpenTrigger, () => Tween.Sequence()
            .Append(body.Transform.TweenScale(new Vector3(1.15f, 0.8f, 1f), SquatDuration))
            .AppendCallback(() => chest.ShowOpen(true))
            .Append(body.Transform.TweenScale(1f, 0.6f).SetEase(Ease.OutElastic)));
        return chest.SceneObject;
    }
}
