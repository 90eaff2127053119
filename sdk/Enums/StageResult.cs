namespace Sdk;

/// <summary>Level results, sent as the number with the level end.</summary>
public enum StageResult
{
    StageSucc = 0,
    StageFail = 1,
    StageRetry = 2,
    StageBack = 3,
}
