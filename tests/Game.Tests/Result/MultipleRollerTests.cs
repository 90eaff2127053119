/*
 * Runs a needle that sweeps from side to side and turns its position into a multiplier, one frame
 * at a time. The constructor builds the roller on a bare canvas and collects each value it reports
 * in a list. Each test places the needle, sets speed, direction or rolling as needed, then steps
 * the world and reads the result back.
 */
using System.Numerics;
using Engine;
using TestSupport;

namespace Game.Tests.Result;

public sealed class MultipleRollerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly MultipleRoller roller;
    private readonly List<float> reported = [];

    public MultipleRollerTests()
    {
        var holder = Ui.Rect(Ui.Canvas("Root"), "Roller");
        roller = holder.SceneObject.AddComponent<MultipleRoller>();
        roller.mRctNeedle = Ui.Rect(holder, "Needle");
        roller.DelRolling = reported.Add;
    }

    public void Dispose() => world.Dispose();

    private float NeedleX => roller.mRctNeedle!.Transform.LocalPosition.X;

    /// <summary>
    /// The height of 12 is there to show that rolling moves the needle along x only.
    /// </summary>
    private void PutNeedle(float x) => roller.mRctNeedle!.AnchoredPosition = new Vector2(x, 12f);

    /// <summary>
    /// Distance from the centre decides, whatever the side: below 70 gives 5, below 200 gives 4,
    /// below 320 gives 3, and beyond that 2. A limit itself belongs to the outer zone, so 70 gives
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(69.9f, 5f)]
    [InlineData(-69.9f, 5f)]
    [InlineData(70f, 4f)]
    [InlineData(-199.9f, 4f)]
    [InlineData(200f, 3f)]
    [InlineData(-319.9f, 3f)]
    [InlineData(320f, 2f)]
    [InlineData(-400f, 2f)]
    public void Each_zone_of_the_needle_gives_its_multiplier(float x, float multiplier)
    {
        // With no speed the needle stays where it was put, so the multiplier belongs to exactly
        // that x.
        roller.mRollSpeed = 0f;
        PutNeedle(x);
        roller.IsRolling = true;
        world.Frames(1);

        Assert.Equal(multiplier, roller.mMultiplier);
        Assert.Equal([multiplier], reported);
    }

    [Theory]
    [InlineData(390f, 1, 400f, -1)]
    [InlineData(-390f, -1, -400f, 1)]
    public void The_needle_stops_at_an_end_of_its_range_and_turns_back(float start, int direction, float end, int turned)
    {
        PutNeedle(start);
        roller.mDirection = direction;
        roller.IsRolling = true;

        world.Frames(1); // 600 units/s: 10 units a frame reach the end exactly
        Assert.Equal(end, NeedleX, 3);
        Assert.Equal(turned, roller.mDirection);
        world.Frames(1);
        Assert.Equal(end + (turned * 10f), NeedleX, 3);
        Assert.Equal(12f, roller.mRctNeedle!.Transform.LocalPosition.Y);

        // At 10 units a frame this covers 2000 units, more than the 1600 of a full trip there and
        // back.
        world.Frames(200); // well past the far end and back: never out of range
        Assert.InRange(NeedleX, -400f, 400f);
    }

    [Fact]
    public void A_stopped_needle_stays_and_reports_nothing()
    {
        PutNeedle(100f);
        world.Frames(5);
        Assert.Equal(100f, NeedleX);
        // No zone gives 1, so this value shows that no multiplier was worked out while the needle
        // stood still.
        Assert.Equal(1f, roller.mMultiplier);
        Assert.Empty(reported);
    }
}
