using Engine;

namespace Game;

/// <summary>A flip-book on an image: one sprite after the other at a frame rate, looping.</summary>
public sealed class ImageFrameAni : Behaviour
{
    public List<Sprite> mSprFrames = [];
    public int mFrameRate = 30;
    public bool mIsPlaying = true;

    private Image? image;
    private int frameIndex;
    private float interval;
    private float countdown;

    public int FrameIndex => frameIndex;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnStart()
    {
        frameIndex = 0;
        interval = countdown = 1f / Math.Max(1, mFrameRate);
        if (mSprFrames.Count > 0 && image is not null)
        {
            image.Sprite = mSprFrames[0];
        }
    }

    protected override void OnUpdate()
    {
        if (mSprFrames.Count == 0 || !mIsPlaying)
        {
            return;
        }

        countdown -= Time.DeltaTime;
        if (countdown <= 0f)
        {
            // The overshoot is dropped: at most one frame a rendered frame.
            frameIndex = (frameIndex + 1) % mSprFrames.Count;
            if (image is not null)
            {
                image.Sprite = mSprFrames[frameIndex];
            }

            countdown = interval;
        }
    }
}
