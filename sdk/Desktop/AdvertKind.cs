/*
 * Tells interstitial from rewarded adverts; None means nothing is showing.
 */
namespace Sdk.Desktop;

public enum AdvertKind
{
    None,
    Interstitial,
    Rewarded,
}
