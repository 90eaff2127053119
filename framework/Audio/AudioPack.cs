using Engine;

namespace Framework;

/// <summary>The clips of one sound kind.</summary>
public sealed class AudioPack
{
    public AudioClipType myType = AudioClipType.None;
    public List<AudioClip?> myClips = [];
}
