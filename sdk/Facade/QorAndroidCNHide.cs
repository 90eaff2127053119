using Engine;

namespace Sdk;

/// <summary>Keeps its object visible only on the Google Play channel (asked once, at creation).</summary>
public sealed class QorAndroidCNHide : Behaviour
{
    protected override void OnCreate() => SceneObject.SetActive(QorSDKManager.Instance.GetChannel() == AppChannel.GooglePlay);
}
