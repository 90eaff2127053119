/*
 * Stores the sound, vibration and camera settings in public fields, each wrapped by a property
 * whose setter saves the record at once. Writing a field directly changes the value without saving
 * it. MainLogic reads the three switches when the main scene starts.
 */
using System.Text.Json.Serialization;
using Framework;

namespace Game;

/// <summary>The player's settings. The setters only store; screens apply them to the services.</summary>
public sealed class SettingData : StorageBase<SettingData>
{
    public bool mIsMusicOn = true;
    public bool mIsSoundOn = true;
    public bool mIsVibrateOn = true;
    public float mCamHSpeed = 5f;
    public float mCamVSpeed = 3f;

    /// <summary>
    /// Leaves the field as the stored value and keeps loading from running the setter, which would
    /// save.
    /// </summary>
    [JsonIgnore]
    public bool IsMusicOn
    {
        get => mIsMusicOn;
        set
        {
            mIsMusicOn = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool IsSoundOn
    {
        get => mIsSoundOn;
        set
        {
            mIsSoundOn = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool IsVibrateOn
    {
        get => mIsVibrateOn;
        set
        {
            mIsVibrateOn = value;
            Save();
        }
    }

    [JsonIgnore]
    public float CamHSpeed
    {
        get => mCamHSpeed;
        set
        {
            // Stored as given, without clamping, so the caller picks the range.
            mCamHSpeed = value;
            Save();
        }
    }

    [JsonIgnore]
    public float CamVSpeed
    {
        get => mCamVSpeed;
        set
        {
            mCamVSpeed = value;
            Save();
        }
    }
}
