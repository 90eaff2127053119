namespace Game;

/// <summary>One world's advert counts and the interstitial waiting for the main screen.</summary>
internal sealed class AdsState
{
    public int Interstitials;
    public int Offers;
    public (Sdk.QorIVAdPositionName Position, bool IsWin)? ForMainScreen;
}
