/*
 * Exercises contexts, entities, groups and reactive systems together. A context hands out entities
 * with rising ids, reuses destroyed ones, and keeps groups and the list of live entities in order
 * of creation; reactive systems gather changes and see them at their next Execute. Each test makes
 * its entities in a fresh Contexts, so ids count from 0 and the expected lists can be written as
 * plain numbers.
 */
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Systems.Core;

namespace RacketRoad.Tests.Engine;

/// <summary>The entity framework, through the API that is generated for battles.</summary>
public sealed class EntityTests : RuntimeFixture
{
    private readonly Contexts contexts = new();

    /// <summary>
    /// Tests read entity ids and look entities up by them, so the ids are subscribed before the
    /// first entity is made.
    /// </summary>
    public EntityTests() => contexts.SubscribeId();

    [Fact]
    public void Kinds_go_by_index_and_misuse_names_the_component()
    {
        var entity = contexts.Game.CreateEntity();
        // Added under its long name and read back under its short one: both reach the same
        // component.
        entity.AddComponentsBattleAtkComp(7, [7, 8]);

        Assert.Equal((7, false), (entity.AtkComp.SkillID, entity.HasSkillComp));
        // Adding a component that is there, or removing one that is not, throws, and the message
        // carries the long name whichever method was called.
        Assert.Contains(
            "ComponentsBattleAtkComp",
            Assert.Throws<InvalidOperationException>(() => entity.AddAtkComp(1, [])).Message
        );
        Assert.Contains(
            "ComponentsBaseTimerComp",
            Assert.Throws<InvalidOperationException>(entity.RemoveTimerComp).Message
        );
    }

    /// <summary>Past the context's first rows, and on either side of the 64th kind, each entity keeps its own.</summary>
    [Fact]
    public void Many_entities_keep_each_their_own_components_and_kinds()
    {
        var made = Enumerable
            .Range(0, 150)
            .Select(i =>
            {
                var entity = contexts.Game.CreateEntity();
                // The number in the position and the remainders by 3 and 5 give neighbours
                // different data, so a mixed-up row or kind shows.
                entity.AddPosComp(new(i, 0, 0));
                (entity.IsPlayerTag, entity.IsEnemyTag, entity.IsDeadFlag) = (i % 3 == 0, i % 3 == 1, i % 5 == 0);
                return entity;
            })
            .ToList();
        // Two single changes, which must leave every other entity as it was.
        made[7].RemovePosComp();
        made[9].IsPlayerTag = false;

        for (var i = 0; i < made.Count; i++)
        {
            var entity = made[i];
            Assert.Equal(i != 7, entity.HasPosComp);
            if (i != 7)
                Assert.Equal(i, entity.PosComp.Value.X);
            Assert.Equal(
                (i % 3 == 0 && i != 9, i % 3 == 1, i % 5 == 0),
                (entity.IsPlayerTag, entity.IsEnemyTag, entity.IsDeadFlag)
            );
        }
        // A new entity must start bare even if it takes over what the destroyed one, which had a
        // position, left behind.
        made[10].Destroy();
        Assert.False(contexts.Game.CreateEntity().HasPosComp);
    }

    [Fact]
    public void A_group_keeps_its_order_while_members_come_and_go_during_a_walk()
    {
        var group = contexts.Game.AllOf(GameMatcher.PosComp, GameMatcher.PlayerTag);
        var members = Enumerable.Range(0, 40).Select(_ => Member()).ToList();

        List<int> visited = [];
        foreach (var entity in group)
        {
            visited.Add(entity.Id);
            // Destroys the next member before the walk gets there: at 0 it removes 1, so the walk
            // goes on to 2. The index also stays in range only because members added meanwhile are
            // not visited.
            members[entity.CreationIndex + 1].Destroy();
            // Replacing a component must not move the entity to the end of the group.
            entity.ReplacePosComp(Vector3.One);
            Member();
        }

        var survivors = Enumerable.Range(0, 20).Select(index => index * 2).ToList();
        Assert.Equal(survivors, visited);
        // Twenty visits added the ids 40 to 59, which follow the survivors 0, 2, ... 38.
        Assert.Equal([.. survivors, .. Enumerable.Range(40, 20)], group.Select(entity => entity.Id));

        GameEntity Member()
        {
            var entity = contexts.Game.CreateEntity();
            entity.AddPosComp(Vector3.Zero);
            entity.IsPlayerTag = true;
            return entity;
        }
    }

    [Fact]
    public void A_reactive_system_sees_each_addition_or_replacement_once_and_never_a_reused_entity()
    {
        var system = new Watcher(contexts.Game);
        system.ActivateReactiveSystems();
        // Activated twice, the system must still gather each change only once.
        system.ActivateReactiveSystems();
        // One entity changes twice before the system runs, one loses its component again and one
        // is destroyed; only the first is to be seen.
        var (kept, undone, destroyed) = (Moved(), Moved(), Moved());
        kept.ReplacePosComp(Vector3.One);
        undone.RemovePosComp();
        destroyed.Destroy();
        // While the system still has the destroyed entity among its gathered changes, the object
        // must not come back as a new one, or the system would take it for changed.
        Assert.NotSame(destroyed, contexts.Game.CreateEntity());

        system.Execute();
        // The first run used up the changes, so this one adds nothing.
        system.Execute();
        kept.ReplacePosComp(Vector3.One);
        system.Execute();

        Assert.Equal([kept, kept], system.Seen);
        // With the changes worked off, the destroyed object is free for reuse.
        Assert.Same(destroyed, contexts.Game.CreateEntity());
    }

    [Fact]
    public void A_reset_restarts_the_ids_and_keeps_the_index_working()
    {
        // These take ids 0 and 1, so after the reset a lookup of 1 must find nothing and the next
        // entity gets 0 again.
        Moved();
        Moved();
        contexts.Reset();
        Assert.Null(contexts.Game.GetEntityWithComponentsBaseIdComp(1));

        var fresh = contexts.Game.CreateEntity();
        Assert.Same(fresh, contexts.Game.GetEntityWithComponentsBaseIdComp(0));
        Assert.False(fresh.HasPosComp);
    }

    /// <summary>
    /// The live entities come oldest first, a reused object under its new index and never twice, before and after a
    /// reset that counts from 0 again on the same objects.
    /// </summary>
    [Fact]
    public void The_live_entities_are_listed_oldest_first_through_reuse_and_reset()
    {
        var game = contexts.Game;
        var made = Enumerable.Range(0, 5).Select(_ => game.CreateEntity()).ToList();
        made[1].Destroy();
        made[3].Destroy();
        // Takes the object of entity 1 or 3 but the new index 5, so it belongs at the end of the
        // list, not at its old place.
        var reused = game.CreateEntity();
        made[0].Destroy();

        int[] Indices() => [.. game.GetEntities().Select(entity => entity.CreationIndex)];
        Assert.Equal([2, 4, 5], Indices());
        Assert.Equal(game.GetEntities(), game.Live().ToArray());
        Assert.Contains(reused, new[] { made[1], made[3] });

        // The same objects now count from 0 again, and an index kept from before would put them
        // out of order.
        game.Reset();
        Assert.Empty(game.Live().ToArray());
        var again = Enumerable.Range(0, 3).Select(_ => game.CreateEntity()).ToList();
        again[0].Destroy();
        Assert.Equal([1, 2], Indices());
    }

    /// <summary>
    /// A fight makes and destroys far more entities than it ever holds at once, and nothing may read the list of
    /// the live ones for its whole length: the list must not grow with every entity made, and still name the
    /// live ones oldest first when it is read at last.
    /// </summary>
    [Fact]
    public void Making_and_destroying_for_long_allocates_nothing_and_keeps_the_live_in_order()
    {
        const int Held = 50;
        var game = contexts.Game;
        game.Reserve(2 * Held);
        var held = new Queue<GameEntity>();
        void Churn(int times)
        {
            for (var i = 0; i < times; i++)
            {
                held.Enqueue(game.CreateEntity());
                // The queue holds 50 entities and, for a moment, 51 before the oldest goes, well
                // within the 100 reserved.
                if (held.Count > Held)
                    held.Dequeue().Destroy();
            }
        }
        // Lets the queue grow to its full size and the code run in, so that neither is counted in
        // the measurement.
        Churn(10 * Held);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Makes 10,000 entities while about 50 live. A list that kept a place for each one made
        // would have to grow and so allocate.
        Churn(200 * Held);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        // The queue takes entities in as they are made, so it gives the expected order, oldest
        // first.
        Assert.Equal(held.Select(entity => entity.CreationIndex), game.Live().ToArray().Select(e => e.CreationIndex));
    }

    [Fact]
    public void A_reserved_context_fills_its_groups_without_allocating_and_counts_ids_from_0()
    {
        const int Count = 500;
        // One group exists before the reservation and one is made after it; both need room for all
        // 500 members.
        var early = contexts.Game.AllOf(GameMatcher.PlayerTag);
        contexts.Game.Reserve(Count);
        var late = contexts.Game.AllOf(GameMatcher.EnemyTag);
        // The code runs once elsewhere first, so that compiling it is not counted.
        Fill(new Contexts().Game, 1);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Fill(contexts.Game, Count);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal((0, Count, Count), (allocated, early.Count, late.Count));
        // Reserving must not use up ids: the first entity made is still 0.
        Assert.Equal(0, early.First().CreationIndex);

        static void Fill(GameContext context, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var entity = context.CreateEntity();
                (entity.IsPlayerTag, entity.IsEnemyTag) = (true, true);
            }
        }
    }

    [Fact]
    public void Destroy_flag_listeners_hear_in_order_once_per_flag_and_not_when_the_flag_went_again()
    {
        var events = new GameEventSystems(contexts);
        events.ActivateReactiveSystems();
        var heard = new List<string>();
        var (flagged, unflagged) = (contexts.Game.CreateEntity(), contexts.Game.CreateEntity());
        foreach (var entity in (GameEntity[])[flagged, unflagged])
        {
            // Each ear notes its entity's id, which tells both the order of the listeners and the
            // entity they heard.
            entity.AddComponentsBaseDestroyFlagListener(new Ear(heard, $"first of {entity.Id}"));
            entity.AddComponentsBaseDestroyFlagListener(new Ear(heard, $"second of {entity.Id}"));
        }

        flagged.IsComponentsBaseDestroyFlag = true;
        // Setting a flag that is already set is no second change.
        flagged.IsComponentsBaseDestroyFlag = true;
        unflagged.IsComponentsBaseDestroyFlag = true;
        // The flag is gone again before the events run, so neither ear of this entity may hear it.
        unflagged.IsComponentsBaseDestroyFlag = false;
        events.Execute();
        events.Execute();

        Assert.Equal(["first of 0", "second of 0"], heard);
        var listeners = unflagged.ComponentsBaseDestroyFlagListener.Value;
        // The last listener goes first, so that the index of the other stays valid: listeners is
        // the component's own list and shrinks with each removal. The component itself stays, with
        // an empty list, because it was told not to go when empty.
        unflagged.RemoveComponentsBaseDestroyFlagListener(listeners[1], removeComponentWhenEmpty: false);
        unflagged.RemoveComponentsBaseDestroyFlagListener(listeners[0], removeComponentWhenEmpty: false);
        Assert.Equal((true, 0), (unflagged.HasComponentsBaseDestroyFlagListener, listeners.Count));
        Assert.Null(contexts.Game.GetEntityWithComponentsBaseIdComp(GameEntity.NoId));
    }

    private GameEntity Moved()
    {
        // Replacing a component the entity does not have yet adds it, which a reactive system
        // counts as a change too.
        var entity = contexts.Game.CreateEntity();
        entity.ReplacePosComp(Vector3.Zero);
        return entity;
    }

    private sealed class Ear(List<string> heard, string name) : IComponentsBaseDestroyFlagListener
    {
        public void OnComponentsBaseDestroyFlag(GameEntity entity) => heard.Add(name);
    }

    private sealed class Watcher(GameContext context) : ReactiveSystem<GameEntity>(context, GameMatcher.PosComp)
    {
        /// <summary>
        /// Gathers over all runs, so an entity reported twice stands here twice.
        /// </summary>
        public List<GameEntity> Seen { get; } = [];

        protected override bool Filter(GameEntity entity) => true;

        protected override void Execute(List<GameEntity> entities) => Seen.AddRange(entities);
    }
}
