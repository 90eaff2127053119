using Engine;
using Framework;

namespace Game;

/// <summary>
/// An on/off switch on a button: a press flips it. Every write of <see cref="IsOn"/> raises
/// <see cref="OnSwitch"/>, also an unchanged value, so an owner that writes the stored setting hears it too.
/// </summary>
public sealed class UIToggleSwap : Behaviour
{
    public SceneObject? mSignOn;
    public SceneObject? mSignOff;
    public AudioClipType mClickSound = AudioClipType.None;

    private Button? button;
    private bool state;

    public event Action<bool>? OnSwitch;

    public bool IsOn
    {
        get => state;
        set
        {
            state = value;
            mSignOn?.SetActive(value);
            mSignOff?.SetActive(!value);
            OnSwitch?.Invoke(value);
        }
    }

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnPress);
    }

    private void OnPress()
    {
        IsOn = !IsOn;
        AudioManager.Instance.PlaySound(mClickSound, 1f);
    }
}
