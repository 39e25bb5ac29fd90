/*
 * Checks the service container: registration, refusal, lookup through nested containers, and the
 * host object that runs queued and delayed actions. A lookup starts at the container asked and
 * climbs outwards until one has the type. The tests share no services, since each starts its own
 * app, and errors they provoke are announced to Start beforehand.
 */
namespace Quon.Tests;

public sealed class ServiceLocatorTests
{
    private sealed record Environment(bool IsTestEnvironment) : ITestEnvironment;

    [Fact]
    public void The_first_service_of_a_type_stays_until_the_global_container_is_destroyed()
    {
        using var app = SdkApp.Start(null, "already registered", "is null!");
        ITestEnvironment.Register(new Environment(true));
        ITestEnvironment.Register(new Environment(false));
        Assert.True(TestEnvironment.IsTestEnvironment);

        // Destroyed at once and not at the end of the frame, so the very next lookup already finds
        // no container. The two lookups together may log a single error.
        ServiceLocator.Global.SceneObject.DestroyImmediate();
        Assert.False(TestEnvironment.IsTestEnvironment);
        Assert.Null(ITestEnvironment.Global);
        Assert.Equal(
            ["ServiceManager.Register: Service of type Quon.ITestEnvironment already registered", "ITestEnvironment is null!"],
            app.Errors);
    }

    [Fact]
    public void A_service_of_the_wrong_type_is_refused()
    {
        using var app = SdkApp.Start();
        Assert.Throws<ArgumentException>("service", () => ServiceLocator.Global.Register(typeof(IRemoteConfig), "text"));
        // The refused registration must leave nothing behind, so the lookup fails as for an
        // unknown type.
        Assert.Equal("Could not resolve type 'Quon.IRemoteConfig'.",
            Assert.Throws<ArgumentException>(ServiceLocator.Global.Get<IRemoteConfig>).Message);
    }

    [Fact]
    public void A_lookup_climbs_from_the_nearest_container_through_the_scene_to_the_global_one()
    {
        using var app = SdkApp.Start();
        var scene = new SceneObject().AddComponent<ServiceLocatorScene>().Container;
        var parent = new SceneObject().AddComponent<ServiceLocator>();
        var child = new SceneObject().AddComponent<ServiceLocator>();
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.TryGet<string>(out _));

        // Listed from the outside in: each registration must hide the one before it from the
        // child, and the last assertion shows that the global container does not look inwards.
        var inwards = new[] { (ServiceLocator.Global, "global"), (scene, "scene"), (parent, "parent"), (child, "own") };
        foreach (var (container, name) in inwards)
        {
            container.Register(name);
            Assert.Equal(name, child.Get<string>());
        }
        Assert.Equal("global", ServiceLocator.Global.Get<string>());
    }

    [Fact]
    public void The_host_runs_queued_actions_past_a_failure_and_delays_on_game_time()
    {
        using var app = SdkApp.Start(null, "broken");
        var ran = new List<string>();
        var host = QuonGo.Instance;
        // Stopped game time holds back the delayed action for the whole two seconds, while queued
        // actions still run.
        Time.Scale = 0;
        host.InvokeDelay(() => ran.Add("delayed"), 1);
        host.InvokeOnMainThread(() => ran.Add("first"));
        host.InvokeOnMainThread(() => throw new InvalidOperationException("broken"));
        // Queues an action from within a queued one, so the queue must bear being added to while
        // it is worked off.
        host.InvokeOnMainThread(() => host.InvokeOnMainThread(() => ran.Add("nested")));
        app.Run(2);
        Assert.Equal(["first", "nested"], ran);

        Time.Scale = 1;
        app.Run(1.1);
        Assert.Equal("delayed", ran[^1]);
    }
}
