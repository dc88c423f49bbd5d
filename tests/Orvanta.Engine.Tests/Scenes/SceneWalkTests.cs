/*
 * Steps a real game host and checks which behaviours run, along with the per-tree counts the frame
 * walk relies on to skip idle trees. Small counting components record their callbacks, and each
 * test builds a tree under the persistent scene, changes it, then compares the counts on its
 * ancestors. The counts must follow every add, move, removal and destroy, because a count left too
 * low would hide a live behaviour from the walk.
 */
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Tests.Scenes;

/// <summary>The frame walk passes by trees with nothing to run, yet never misses a behaviour that moved or arrived.</summary>
[Collection(HostCollection.Name)]
public sealed class SceneWalkTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test its own directory, since xUnit creates a new instance of
    /// the class for every test.
    /// </summary>
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "orvanta-scenewalk-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost m_Host;

    public SceneWalkTests() =>
        m_Host = new GameHost(new GameHostOptions { DataDirectory = m_Directory, AssetRoot = m_Directory, LogToConsole = false });

    public void Dispose()
    {
        // The host goes first so that it is finished with the directory before the delete.
        // Directory.Delete throws when the path is missing, so this relies on the host having
        // created it.
        m_Host.Dispose();
        Directory.Delete(m_Directory, recursive: true);
    }

    /// <summary>
    /// Overrides both Update and LateUpdate, so one instance adds one to the ticking count and one
    /// to the late count.
    /// </summary>
    private sealed class Counting : Component
    {
        public int Starts;
        public int Updates;
        public int LateUpdates;

        protected internal override void Start() => Starts++;

        protected internal override void Update() => Updates++;

        protected internal override void LateUpdate() => LateUpdates++;
    }

    /// <summary>
    /// Overrides nothing, so it must leave the counts at zero.
    /// </summary>
    private sealed class Part : Component
    {
    }

    /// <summary>
    /// Has no LateUpdate, which lets a test tell the two counts apart.
    /// </summary>
    private sealed class UpdateOnly : Component
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    private GameObject Root(string name) => m_Host.Scene.PersistentScene.CreateRoot(name);

    [Fact]
    public void A_behaviour_added_deep_under_bare_parts_runs_and_its_line_counts_it()
    {
        GameObject root = Root("model");
        GameObject arm = GameObject.CreateChild(root.Transform, "arm");
        GameObject hand = GameObject.CreateChild(arm.Transform, "hand");
        hand.AddComponent<Part>();
        Assert.Equal(0, root.TickingInTree);

        var counting = hand.AddComponent<Counting>();
        m_Host.Step(1f / 60f);
        m_Host.Step(1f / 60f);

        Assert.Equal((1, 2, 2), (counting.Starts, counting.Updates, counting.LateUpdates));
        // One behaviour on the hand counts once at each level above it, so the walk can find its
        // way down from the root.
        Assert.Equal((1, 1, 1), (root.TickingInTree, arm.TickingInTree, hand.TickingInTree));
    }

    [Fact]
    public void A_tree_moved_to_another_parent_carries_its_count_and_keeps_running()
    {
        GameObject from = Root("from");
        GameObject to = Root("to");
        GameObject walker = GameObject.CreateChild(from.Transform, "walker");
        var counting = walker.AddComponent<Counting>();

        walker.Transform.SetParent(to.Transform, false);
        m_Host.Step(1f / 60f);

        Assert.Equal((0, 1), (from.TickingInTree, to.TickingInTree));
        Assert.Equal(1, counting.Updates);

        // The removal has to be charged to the new parent, as the old one already gave up its
        // count in the move.
        walker.RemoveComponent(counting);
        Assert.Equal(0, to.TickingInTree);
    }

    [Fact]
    public void A_destroyed_tree_leaves_its_parent_with_nothing_to_run()
    {
        GameObject root = Root("island");
        GameObject visitor = GameObject.CreateChild(root.Transform, "visitor");
        GameObject.CreateChild(visitor.Transform, "body").AddComponent<Counting>();
        Assert.Equal(1, root.TickingInTree);

        GameObject.Destroy(visitor);

        // Read without a step in between, so the count must drop during Destroy itself and not on
        // the next frame.
        Assert.Equal(0, root.TickingInTree);
    }

    [Fact]
    public void The_late_walk_counts_only_late_behaviours_and_they_move_with_their_tree()
    {
        GameObject from = Root("from");
        GameObject to = Root("to");
        GameObject walker = GameObject.CreateChild(from.Transform, "walker");
        var update = walker.AddComponent<UpdateOnly>();
        var counting = GameObject.CreateChild(walker.Transform, "face").AddComponent<Counting>();
        // Two behaviours tick in the tree, but only the one on the face has a LateUpdate, hence
        // (2, 1).
        Assert.Equal((2, 1), (from.TickingInTree, from.Transform.LateTickingInTree));

        walker.Transform.SetParent(to.Transform, false);
        m_Host.Step(1f / 60f);

        Assert.Equal((0, 0), (from.TickingInTree, from.Transform.LateTickingInTree));
        Assert.Equal((2, 1), (to.TickingInTree, to.Transform.LateTickingInTree));
        Assert.Equal((1, 1, 1), (update.Updates, counting.Updates, counting.LateUpdates));
    }
}
