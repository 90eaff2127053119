using System.Text.Json.Serialization;

namespace Framework;

/// <summary>The kinds of sound the game plays; the audio configuration lists clips per kind.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AudioClipType>))]
public enum AudioClipType
{
    None = -1,
    Click = 0,
    Happy = 1,
    Help = 2,
    Dead = 3,
    MonsterAttack = 4,
    Hide = 5,
    GetItem = 6,
    Game_Start = 7,
    Game_Win = 8,
    Game_Lose = 9,
    GetCoin = 10,
    PrizeWheel = 11,
    CountDown = 12,
    CountFinal = 13,
    BGM_Main = 14,
    BGM_Game = 15,
}
