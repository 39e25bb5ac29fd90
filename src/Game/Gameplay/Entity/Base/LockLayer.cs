namespace Runtime.Gameplay;

/// <summary>The padlock that blocks and gates have in common.</summary>
public static class LockLayer
{
    /// <summary>Plays the opening and calls back when it is time to hide the layer. A layer without a clip stays shown.</summary>
    public static void PlayUnlock(SceneObject layer, Action onOpened)
    {
        layer.SetActive(true);
        if (layer.GetComponent<ClipPlayer>() is not { } player) return;

        player.Enabled = true;
        player.Play(Constant.BLOCK_LOCK_OBJECT_UNLOCK_ANIMATION_NAME);
        Wait.Call(Constant.BLOCK_LOCK_OBJECT_PLAY_ANIMATION_DURATION, onOpened);
    }

    public static void StopUnlock(SceneObject layer)
    {
        if (layer.GetComponent<ClipPlayer>() is not { } player) return;

        player.Stop();
        player.Enabled = false;
    }
}
