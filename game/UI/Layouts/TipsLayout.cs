using System.Numerics;
using Engine;

namespace Game;

/// <summary>The tip: a dark rounded note in the middle of the screen that never takes a press.</summary>
public static class TipsLayout
{
    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelTips");
        var panel = root.SceneObject.AddComponent<PanelTips>();
        panel.IsStack = false; // a passing note, not a screen
        var note = Ui.Rect(root, "Note");
        note.Place(UiKit.Center, new Vector2(0f, PanelTips.OutY), new Vector2(900f, 170f));
        var group = note.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksHits = false;
        group.Interactable = false;
        var bg = Ui.Panel(note, "Bg", new Color(0.16f, 0.14f, 0.32f, 0.92f), 50);
        bg.HitTarget = false;
        bg.UiRect.Stretch();
        var text = UiKit.Fit(Ui.Label(bg, "Text", string.Empty, 42f, Color.White), wrap: true); // any text may come
        text.UiRect.Stretch(40f, 10f, 40f, 10f);
        panel.mCvsBg = group;
        panel.mRctBg = note;
        panel.mTxtTip = text;
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
