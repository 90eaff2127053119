using Engine;

namespace Sdk;

/// <summary>Keeps its object visible only on the Google Play channel (asked once, at creation).</summary>
public sealed class QorAndroidCNHide : Behaviour
{
    protected override void Awake() => GameObject.SetActive(QorSDKManager.Instance.GetChannel() == AppChannel.GooglePlay);
}
