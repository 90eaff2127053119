using System.Numerics;
using Engine;

namespace Game;

/// <summary>The loading indicator of the start-up screen: a spinning ring of dots over a short text.</summary>
public static class LoadingLayout
{
    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelLoading");
        var panel = root.SceneObject.AddComponent<PanelLoading>();
        panel.IsStack = false;
        var spinner = UiKit.Picture(root, "Spinner", Art.Spinner).At(UiKit.Bottom, 0f, 380f, 150f, 150f);
        panel.mTsfLoading = spinner.Transform;
        var text = UiKit.Text(root, "Text", Const.Lang.Loading, 44f, new Color(1f, 1f, 1f, 0.9f));
        text.UiRect.Place(UiKit.Bottom, new Vector2(0f, 250f), new Vector2(700f, 70f), new Vector2(0.5f, 0.5f));
        return root.SceneObject;
    }
}
