namespace Sdk;

/// <summary>One world's values behind <see cref="StaticOtherConfig"/>.</summary>
internal sealed class StaticOtherConfigValues
{
    public bool logEnabled = true;
    public int reviewLevelFirstLaunch = -1;
    public int reviewLevelLaterLaunch = -1;
}
