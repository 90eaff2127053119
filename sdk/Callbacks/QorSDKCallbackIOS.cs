namespace Sdk;

/// <summary>Platform holder kept for the iOS build; it has nothing of its own.</summary>
public class QorSDKCallbackIOS
{
}
