using Engine;

namespace Framework;

/// <summary>Small UI operations shared by every screen. The screens' own helpers live in other parts of this class.</summary>
public static partial class UIUtils
{
    /// <summary>
    /// Adds the action to the button's click listeners, then a listener that plays the sound and a
    /// light vibration, so a press runs the action first. Nothing is removed; binding twice doubles both.
    /// </summary>
    public static void BindBtn(Button pBtn, Action pDel, AudioClipType pSound)
    {
        ArgumentNullException.ThrowIfNull(pBtn);
        ArgumentNullException.ThrowIfNull(pDel);
        pBtn.OnClick.AddListener(pDel);
        pBtn.OnClick.AddListener(() =>
        {
            AudioManager.Instance.PlaySound(pSound, 1f);
            VibrateManager.Instance.Vibrate(VibrateType.Light, 1f);
        });
    }
}
