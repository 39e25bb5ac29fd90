/*
 * Exercises what is shared and reused while the game runs: message subscriptions, pooled objects,
 * and the meshes of crates and blocks. The pool tests register a "spark" template, borrow through
 * one helper and count the children of the PoolManager to see how many objects exist. The tests on
 * memory keep only weak references, let enough boards pass, force a collection and then ask for
 * the same thing again. Helpers that touch the real objects are kept from being inlined, so that
 * no local of the test keeps them alive.
 */
using System.Runtime.CompilerServices;

namespace Runtime.Tests;

public sealed class PoolAndMessageTests
{
    [Fact]
    public void A_handler_that_leaves_makes_nobody_miss_the_message_and_one_that_joins_hears_it()
    {
        var (holder, heard) = (new MessageHandlersHolder<IAPInitializedMessage>(), "");
        // The handler captures this variable and disposes of it, so it needs a value before
        // Subscribe returns. Disposing of the default value must do nothing.
        MessageRegistry<IAPInitializedMessage> first = default;
        first.Dispose();
        first = holder.Subscribe(_ =>
        {
            heard += "a";
            // The handler leaves in the middle of a publish, twice over. Its removal must not make
            // the loop skip the next handler, and the second call must not remove somebody else.
            first.Dispose();
            first.Dispose();
            holder.Subscribe(_ => heard += "c");
        });
        holder.Subscribe(_ => heard += "b");

        holder.Publish(default);
        holder.Publish(default);

        // The first publish gives "abc", since the handler that joins during it is still reached;
        // the second gives "bc", since the first handler has left.
        Assert.Equal("abcbc", heard);
    }

    [Fact]
    public void A_pool_grows_in_batches_and_lends_the_longest_idle_object_once()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject());
        var first = Borrow(app);
        PoolManager.Instance.Return(first);
        // The second return must be ignored. Were the object queued twice, two later borrowers
        // would get the same one.
        PoolManager.Instance.Return(first);

        SceneObject[] borrowed = [Borrow(app), Borrow(app), Borrow(app), Borrow(app)];

        // The first borrow made three objects and left two idle, and the returned one queued
        // behind them, so it comes third. The fourth borrow finds the queue empty and makes a
        // second batch, which gives six children.
        Assert.Same(first, borrowed[2]);
        Assert.Distinct(borrowed);
        Assert.Equal(2 * Constant.OBJECT_CREATED_POOL_SIZE, PoolManager.Instance.Transform.ChildCount);
    }

    [Fact]
    public void A_pool_keeps_a_large_boards_objects_only_while_recent_boards_need_them()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject());
        // Plays one board as the pool sees it: borrow all, return all, then shed. The step before
        // the count gives removals that wait for the frame to finish the time to happen.
        int PooledAfterBoard(int lent)
        {
            var borrowed = Enumerable.Range(0, lent).Select(_ => Borrow(app)).ToList();
            foreach (var spark in borrowed) PoolManager.Instance.Return(spark);
            PoolManager.Instance.ShedIdle();
            app.Step();
            return PoolManager.Instance.Transform.ChildCount;
        }

        // Sparks are made in batches of three; a board of twelve, three of two, then one of seven.
        int[] lentOnBoards = [12, .. Enumerable.Repeat(2, PoolObjectHolder.BoardsRemembered), 7];
        int[] pooled = [.. lentOnBoards.Select(PooledAfterBoard)];

        // The twelve are kept while that board is among the remembered ones. After the third board
        // of two it has dropped out, and the pool shrinks to one batch, not to two objects. The
        // board of seven grows the pool from 3 to 9, and shedding trims it to the 7 that were
        // needed.
        Assert.Equal([12, 12, 12, Constant.OBJECT_CREATED_POOL_SIZE, 7], pooled);
    }

    [Fact]
    public void A_kind_that_no_recent_board_borrowed_goes_with_its_template_and_comes_back_alike()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject("Spark").WithChildren(new SceneObject("Glow")));
        var met = BorrowedAndReturned(app);
        int PooledAfterBoard()
        {
            PoolManager.Instance.ShedIdle();
            app.Step();
            return PoolManager.Instance.Transform.ChildCount;
        }

        // The board that borrowed, then boards that did not.
        int[] pooled = [.. Enumerable.Range(0, PoolObjectHolder.BoardsRemembered + 1).Select(_ => PooledAfterBoard())];
        // A weak reference loses its target only once a collection has run, so one is forced
        // before IsAlive is read.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The batch survives as many sheds as there are remembered boards, the borrowing board
        // included; the next shed removes it entirely.
        Assert.Equal([.. Enumerable.Repeat(Constant.OBJECT_CREATED_POOL_SIZE, PoolObjectHolder.BoardsRemembered), 0], pooled);
        Assert.Equal((false, false), (met.Template.IsAlive, met.Instance.IsAlive));
        // With pool and template gone, this borrow has to build both again from the registered
        // factory, so the name, the child and the batch size must match the first time.
        var again = Borrow(app);
        Assert.Equal(met.Name, again.Name);
        Assert.Equal(["Glow"], again.Transform.Children.Select(child => child.Name));
        Assert.Equal(Constant.OBJECT_CREATED_POOL_SIZE, PoolManager.Instance.Transform.ChildCount);
    }

    // Apart, so that no local of the test holds the template or the instance.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Template, WeakReference Instance, string Name) BorrowedAndReturned(HeadlessApp app)
    {
        var spark = Borrow(app);
        PoolManager.Instance.Return(spark);
        return (new WeakReference(AssetLibrary.Load<SceneObject>("spark")), new WeakReference(spark), spark.Name);
    }

    [Fact]
    public void A_crate_shapes_meshes_are_shared_while_its_crates_are_kept_and_built_again_alike_after()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "crate=1 a b");
        var met = FrameOfTheCrate(board);

        // The hammer breaks the crate, the board is won and left; then boards that show no crate pass.
        board.Play("Hammer:a aU bU cU dU");
        board.Game.WaitToSee("Well done!");
        board.Game.Click("Next");
        board.Game.WaitForTransition();
        // These sheds stand for boards that pass. After them the mesh must still be the shared
        // one; the single shed that follows takes it past the limit.
        for (var passed = 0; passed < PoolObjectHolder.BoardsRemembered; passed++) PoolManager.Instance.ShedIdle();
        var isSharedWhileRecent = IsShared(met);
        PoolManager.Instance.ShedIdle();
        // The game runs on briefly before the collection, so that work left over from the shed can
        // finish and let go of the mesh.
        board.Game.Run(0.1);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var isFreed = !met.Mesh.IsAlive;
        var again = CrateMeshes.Of(met.Shape).Frame;
        Assert.Equal((true, true), (isSharedWhileRecent, isFreed));
        // The mesh is a new object by now, so its content is compared with the arrays copied from
        // the first one.
        Assert.Equal(met.Vertices, again.Vertices);
        Assert.Equal(met.Indices, again.Indices);
    }

    /// <summary>
    /// Reads the weak target in a frame of its own. Done inside the test, the comparison could
    /// leave a strong reference in a local and keep the mesh alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsShared((WeakReference Mesh, CrateType Shape, Vertex[], ushort[]) met) =>
        CrateMeshes.Of(met.Shape).Frame == met.Mesh.Target;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Mesh, CrateType Shape, Vertex[] Vertices, ushort[] Indices) FrameOfTheCrate(BoardPlay board)
    {
        var crate = board.Game.Board.CrateEntities.Single();
        var mesh = crate.Transform.Find("Frame")!.SceneObject.RequireComponent<MeshRenderer>().Mesh!;
        // Vertices and indices are copied into new arrays, because holding the mesh's own data
        // could hold more than the test means to.
        return (new WeakReference(mesh), crate.OwnerModel.CrateType, [.. mesh.Vertices], [.. mesh.Indices]);
    }

    [Fact]
    public void Chains_that_no_recent_board_showed_are_freed_and_built_again_alike()
    {
        using var board = new BoardPlay(BoardPlay.Lanes + "lock a; key b");
        var shape = board['a'].OwnerModel.ShapeType;
        var met = ChainsShownOn(board['a'], shape);

        // The key opens the lock and the block leaves; then only the shape's meshes hold the chains, until boards pass.
        board.Play("bU aU");
        board.Game.Run(3);
        // The chains may go only after more passes than BoardsRemembered, so this loop stops
        // exactly at the limit and the call after it crosses it.
        for (var passed = 0; passed < BlockMeshes.BoardsRemembered; passed++) BlockMeshes.ForgetUnused();
        var keptWhileRecent = met.Mesh.IsAlive;
        BlockMeshes.ForgetUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var again = BlockMeshes.Of(shape).Chains;
        Assert.Equal((true, true, false), (met.IsShared, keptWhileRecent, met.Mesh.IsAlive));
        Assert.Equal(met.Vertices, again.Vertices);
        Assert.Equal(met.Indices, again.Indices);
    }

    // Apart, so that no local of the test holds the mesh.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Mesh, bool IsShared, Vertex[] Vertices, ushort[] Indices) ChainsShownOn(
        BlockEntity block, BlockType shape)
    {
        var mesh = block.Transform.Find("LockLayer")!.SceneObject.RequireComponent<MeshRenderer>().Mesh!;
        // IsShared compares references, which shows that the block draws the very mesh kept for
        // its shape and not a copy of it.
        return (new WeakReference(mesh), mesh == BlockMeshes.Of(shape).Chains, [.. mesh.Vertices], [.. mesh.Indices]);
    }

    [Fact]
    public void An_effect_is_not_taken_back_by_a_return_scheduled_before_it_was_borrowed()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject().With<ReturnPoolAfterDuration>());
        Borrow(app);
        app.Run(0.8);

        // The first effect is still out after 0.8 seconds, so this one is another object of the
        // same batch. Its time must count from here: still active after 0.9 seconds and gone after
        // 1.1. A return counted from the making of the batch would come about 0.2 seconds into
        // this loan.
        var effect = Borrow(app);
        app.Run(0.9);
        Assert.True(effect.ActiveSelf);
        app.Run(0.2);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Overlapping_first_requests_share_one_pool()
    {
        using var app = HeadlessApp.Empty();
        var (loads, inner) = (0, default(SceneObject));

        // The second request for the key starts while the first is still loading its template.
        AssetLibrary.RegisterTemplate("spark", () =>
        {
            // The counter rises before the inner borrow starts, so a nested run of this factory
            // does not borrow again and the recursion ends.
            if (loads++ == 0) inner = Borrow(app);
            return new SceneObject();
        });
        var outer = Borrow(app);

        Assert.NotSame(inner, outer);
        Assert.Equal(Constant.OBJECT_CREATED_POOL_SIZE, PoolManager.Instance.Transform.ChildCount);
        PoolManager.Instance.Return(inner!);
        PoolManager.Instance.Return(outer);
        // Both objects went back to one queue, so three borrows give three different objects
        // without making a new batch. With a pool for each request, the counts would not stay at
        // one batch.
        Assert.Equal(Constant.OBJECT_CREATED_POOL_SIZE, Enumerable.Range(0, 3).Select(_ => Borrow(app)).Distinct().Count());
        Assert.Equal(Constant.OBJECT_CREATED_POOL_SIZE, PoolManager.Instance.Transform.ChildCount);
    }

    [Fact]
    public void A_cancelled_first_request_leaves_the_key_without_a_pool()
    {
        using var app = HeadlessApp.Empty();
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject());

        // The token is cancelled before the call, so the task must end as cancelled and leave no
        // objects. The borrow below shows that the key still works afterwards.
        Assert.True(PoolManager.Instance.Get("spark", new CancellationToken(canceled: true)).IsCanceled);
        Assert.Equal(0, PoolManager.Instance.Transform.ChildCount);
        Borrow(app);
        Assert.Equal(Constant.OBJECT_CREATED_POOL_SIZE, PoolManager.Instance.Transform.ChildCount);
    }

    // Each system is a lifetime's upper bound and its simulation speed; with none the effect returns at once.
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.5, 1.5f, 1f, 2f, 2f)]
    [InlineData(1.5, 2f, 2f, 1.5f, 1f)]
    [InlineData(2.0, 1f, 0.5f)]
    public void A_particle_effect_returns_when_its_longest_lived_particles_have_died(double seconds, params float[] systems)
    {
        using var app = HeadlessApp.Empty();
        // The arguments are read in pairs of lifetime and speed, and a system lasts lifetime
        // divided by speed. For (1.5, 1) and (2, 2) that is 1.5 and 1 seconds, so the effect stays
        // 1.5; the swapped row shows that neither order nor the longer raw lifetime decides. Half
        // speed turns 1 second into 2.
        AssetLibrary.RegisterTemplate("spark", () => new SceneObject()
            .With<AutoReturnPool>(pool => pool.IsReturnByParticleTime = true)
            .WithChildren(systems.Chunk(2).Select(system => new SceneObject().With<ParticleSystem>(particles =>
                (particles.Lifetime, particles.SimulationSpeed, particles.PlayOnEnable) = (new(0.1f, system[0]), system[1], false)))));
        var effect = Borrow(app);

        // The effect is looked at 0.1 seconds before and after the expected moment. With no
        // systems the first run has length zero, so the effect is seen right after it was
        // borrowed.
        app.Run(seconds - 0.1);
        Assert.True(effect.ActiveSelf);
        app.Run(0.2);
        Assert.False(effect.ActiveSelf);
    }

    /// <summary>
    /// Runs the app until the request completes. A template named "spark" must be registered first.
    /// </summary>
    private static SceneObject Borrow(HeadlessApp app) => app.Await(PoolManager.Instance.Get("spark"));
}
