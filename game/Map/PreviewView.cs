using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Preview only: close-up views for checking the map by eye, read from the environment.
/// MAP_PREVIEW_VIEW = "x,y,z,tx,ty,tz" puts the overview camera at a point looking at another;
/// MAP_PREVIEW_PLAYER = "x,z,yaw[,speed]" stands the player there and walks it forward;
/// MAP_PREVIEW_COLLECTOR = level type of the collector in the hall; MAP_PREVIEW_HIDE = 1 hides the player.
/// </summary>
internal static class PreviewView
{
    public static float[]? Numbers(string name)
    {
        var text = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var parts = text.Split(',');
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        return values;
    }

    public static int CollectorType() => Numbers("MAP_PREVIEW_COLLECTOR") is [var t, ..] ? (int)t : 1;

    public static void Camera(Transform cam)
    {
        if (Numbers("MAP_PREVIEW_VIEW") is { Length: 6 } v)
        {
            cam.Position = new Vector3(v[0], v[1], v[2]);
            cam.LookAt(new Vector3(v[3], v[4], v[5]));
        }
    }

    public static void Player(Transform player)
    {
        if (Numbers("MAP_PREVIEW_PLAYER") is { Length: >= 3 } p)
        {
            player.Position = new Vector3(p[0], 0f, p[1]);
            player.EulerAngles = new Vector3(0f, p[2], 0f);
            if (p.Length > 3)
            {
                player.SceneObject.AddComponent<PreviewWalker>().Speed = p[3];
            }
        }

        if (Numbers("MAP_PREVIEW_HIDE") is [1f, ..])
        {
            player.Find(Const.Model.Avatar)!.SceneObject.SetActive(false);
            player.Find(Const.Model.HideBox)!.SceneObject.SetActive(true);
        }
    }
}
