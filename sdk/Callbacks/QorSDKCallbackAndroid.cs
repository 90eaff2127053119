namespace Sdk;

/// <summary>Platform holder kept for the Android build; it has nothing of its own.</summary>
public class QorSDKCallbackAndroid
{
}
