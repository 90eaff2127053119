using Engine;
using Framework;

namespace Game;

/// <summary>One tab of a row of tabs; the owner hears which tab was pressed and sets every tab's state.</summary>
public sealed class TabButton : Behaviour
{
    public Action<int>? DelClick;
    public int mIndex;
    public SceneObject? mGobOn;
    public SceneObject? mGobOff;

    public void SetOn(bool pIsOn)
    {
        mGobOn?.SetActive(pIsOn);
        mGobOff?.SetActive(!pIsOn);
    }

    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button)
        {
            UIUtils.BindBtn(button, OnPress, AudioClipType.Click);
        }
    }

    private void OnPress() => DelClick?.Invoke(mIndex);
}
