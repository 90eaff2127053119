namespace Framework;

/// <summary>The sound clips of every kind; a later pack of a kind replaces an earlier one.</summary>
public sealed class AudioConfig : ConfigBase<AudioConfig>
{
    public List<AudioPack> AudioPacks = [];
}
