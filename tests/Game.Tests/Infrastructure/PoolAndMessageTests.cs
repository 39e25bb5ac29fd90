namespace Runtime.Tests;

public sealed class PoolAndMessageTests
{
    [Fact]
    public void A_handler_that_leaves_makes_nobody_miss_the_message_and_one_that_joins_hears_it()
    {
        var (holder, heard) = (new MessageHandlersHolder<IAPInitializedMessage>(), "");
        MessageRegistry<IAPInitializedMessage> first = default;
        first.Dispose();
        first = holder.Subscribe(_ =>
        {
            heard += "a";
            first.Dispose();
            first.Dispose();
            holder.Subscribe(_ => heard += "c");
        });
        holder.Subscribe(_ => heard += "b");

        holder.Publish(default);
        holder.Publish(default);

        Assert.Equal("abcbc", heard);
    }

    [Fact]
    public void A_pool_grows_in_batches_and_lends_the_longest_idle_object_once()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject());
        var first = Borrow(app);
        PoolManager.Instance.Return(first);
        PoolManager.Instance.Return(first);

        SceneObject[] borrowed = [Borrow(app), Borrow(app), Borrow(app), Borrow(app)];

        Assert.Same(first, borrowed[2]);
        Assert.Distinct(borrowed);
        Assert.Equal(2 * Constant.OBJECT_CREATED_POOL_SIZE, PoolManager.Instance.Transform.ChildCount);
    }

    [Fact]
    public void An_effect_is_not_taken_back_by_a_return_scheduled_before_it_was_borrowed()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject().With<ReturnPoolAfterDuration>());
        Borrow(app);
        app.Run(0.8);

        var effect = Borrow(app);
        app.Run(0.9);
        Assert.True(effect.ActiveSelf);
        app.Run(0.2);
        Assert.False(effect.ActiveSelf);
    }

    private static SceneObject Borrow(HeadlessApp app) => app.Await(PoolManager.Instance.Get("spark"));
}
