/*
 * Gives the two banner positions explicit, non-consecutive numbers, 10 and 34.
 */
namespace Sdk;

/// <summary>Banner positions.</summary>
public enum QorBannerAlign
{
    BannerCenterTopAlign = 10,
    BannerCenterBottomAlign = 34,
}
