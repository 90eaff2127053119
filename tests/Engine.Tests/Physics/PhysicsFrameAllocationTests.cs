/*
 * Proves that a warmed-up physics frame allocates no managed memory while bodies walk and overlap
 * callbacks fire. The test lays out a floor, a field of posts and a crowd of Walkers, runs frames
 * until buffers have grown, then measures further frames. Walker drives its CharacterMover and
 * counts contacts, which shows that the measured frames did real work.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Engine.Tests.Physics;

public sealed class PhysicsFrameAllocationTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Walker : Behaviour
    {
        public float Phase;
        public int Contacts;
        private CharacterMover? mover;

        protected override void OnStart() => mover = GetComponent<CharacterMover>();

        protected override void OnUpdate()
        {
            // Phase shifts the angle in radians, so bodies numbered 0 to 39 head different ways;
            // at 0.7 radians a second and speed 5 the circle's radius is about 7 units.
            var t = (Time.GameTime * 0.7f) + Phase;
            mover!.Move(new Vector3(MathF.Cos(t), -0.2f, MathF.Sin(t)) * (5f * Time.DeltaTime));
        }

        protected override void OnOverlapBegin(Collider other) => Contacts++;

        protected override void OnOverlapStay(Collider other) => Contacts++;
    }

    [Fact]
    public void A_steady_frame_with_moving_bodies_and_trigger_contacts_allocates_nothing()
    {
        var floor = new SceneObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < 300; i++)
        {
            var post = new SceneObject("post");
            // Integer division makes rows: 20 columns by 15 rows, 3 units apart.
            post.Transform.Position = new Vector3(((i % 20) * 3f) - 30f, 0.5f, ((i / 20) * 3f) - 22f);
            var box = post.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.8f, 1f, 0.8f);
            box.IsTrigger = i % 5 == 0;
        }

        var walkers = new List<Walker>();
        for (var i = 0; i < 40; i++)
        {
            var body = new SceneObject("body");
            body.Transform.Position = new Vector3(((i % 8) * 7f) - 28f, 0f, ((i / 8) * 8f) - 20f);
            body.AddComponent<CharacterMover>();
            var touch = body.AddComponent<CapsuleCollider>();
            touch.IsTrigger = true;
            touch.Center = new Vector3(0f, 0.9f, 0f);
            var walker = body.AddComponent<Walker>();
            walker.Phase = i;
            walkers.Add(walker);
        }

        world.Frames(600); // every body walks its circle once: lists and tables reach their size
        // Taken after the warm-up, so the later comparison counts contacts from the measured
        // frames alone.
        var contactsBefore = walkers.Sum(w => w.Contacts);
        var allocated = SteadyAllocation.Fewest(() => world.Frames(600));

        Assert.True(walkers.Sum(w => w.Contacts) > contactsBefore, "the bodies should touch triggers while measured");
        Assert.Equal(0, allocated);
    }
}
