namespace Sdk;

/// <summary>Codes of the native SDK's common callback; other numbers pass through unchecked.</summary>
public enum CommonCallbackCode
{
    FirebaseOnlineParamGet_Succ = 990001,
    FirebaseOnlineParamGet_Failed = 990002,
}
