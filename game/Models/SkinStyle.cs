using Engine;

namespace Game;

/// <summary>What sits on a character's head.</summary>
internal enum HatKind
{
    None,
    Cap,
    TopHat,
    Crown,
    BunnyEars,
    Horns,
    PartyHat,
    Helmet,
    Beanie,
    ChefHat,
    Halo,
    Antenna,
    CatEars,
    PirateHat,
    Flower,
    Headphones,
    WizardHat,
}

/// <summary>Something extra on the body.</summary>
internal enum Extra
{
    None,
    Backpack,
    Cape,
    Glasses,
    Scarf,
    Belt,
    Wings,
}

/// <summary>One skin's look: colours, hat and extras.</summary>
internal sealed record SkinStyle(int SkinID, string Name, Color Body, Color Skin, Color Legs, Color Shoes, Color Accent, HatKind Hat, Extra Extra, float Chubby = 1f);
