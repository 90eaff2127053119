namespace Sdk;

/// <summary>Native-advert positions (they travel as free text).</summary>
public enum QorNativePositionName
{
    Native_Stage_Success = 0,
    Native_Stage_Fail = 1,
}
