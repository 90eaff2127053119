using Engine;
using TestSupport;

namespace Game.Tests.Models;

/// <summary>
/// Skins and monsters hold together: in every clip, from its start through its middle to its end, each part's
/// bounds touch a part of its own bone or of the bone it hangs from, back to the body.
/// </summary>
public sealed class CharacterPieceTests : IDisposable
{
    // Which bone's parts a bone's parts may hang from; the body on the torso is where it starts.
    private static readonly Dictionary<string, string> HangsFrom = new()
    {
        ["Head"] = "Torso",
        ["HatSlot"] = "Head",
        ["ArmL"] = "Torso",
        ["ArmR"] = "Torso",
        ["LegL"] = "Torso",
        ["LegR"] = "Torso",
    };

    // Start, middle and end, and the quarters between, where the waves and hops peak.
    private static readonly float[] ClipPoints = [0f, 0.25f, 0.5f, 0.75f, 1f];

    private readonly TestWorld world = new();

    public CharacterPieceTests() => GameModels.RegisterAll();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Models =>
    [
        .. Enumerable.Range(1, Const.Model.SkinCount).Select(Const.Path.GetAvatar),
        Const.Model.MonsterRealPath,
        Const.Model.MonsterFakePath,
    ];

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_part_joins_its_parent_in_every_pose(string path)
    {
        var model = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!);
        var animator = model.GetComponent<Animator>()!;
        animator.Speed = 0f; // hold each pose exactly where it is put
        var parts = model.GetComponentsInChildren<ModelRenderer>();
        var gaps = new List<string>();
        foreach (var clip in animator.Controller!.AnimationClips)
        {
            foreach (var point in ClipPoints)
            {
                animator.Play(clip.Name, point);
                world.Frames(1);
                foreach (var loose in Loose(parts, model.Transform))
                {
                    gaps.Add($"{clip.Name}@{point}: {loose}");
                }
            }
        }

        Assert.True(gaps.Count == 0, $"{path} comes apart:\n{string.Join("\n", gaps)}");
    }

    /// <summary>The parts that no chain of touching parts joins to the body.</summary>
    private static List<string> Loose(List<ModelRenderer> parts, Transform frame)
    {
        var bone = new string[parts.Count];
        var box = new PartBounds[parts.Count];
        var joined = new bool[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            bone[i] = BoneOf(parts[i].Transform);
            box[i] = PartBounds.Of(parts[i], frame);
            joined[i] = bone[i] == "Torso" && parts[i].SceneObject.Name == "Body";
        }

        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = 0; i < parts.Count; i++)
            {
                for (var j = 0; j < parts.Count && !joined[i]; j++)
                {
                    if (joined[j] && (bone[j] == bone[i] || HangsFrom.GetValueOrDefault(bone[i]) == bone[j]) && box[i].Joins(box[j]))
                    {
                        joined[i] = grew = true;
                    }
                }
            }
        }

        var loose = new List<string>();
        for (var i = 0; i < parts.Count; i++)
        {
            if (!joined[i])
            {
                loose.Add($"{bone[i]}/{parts[i].SceneObject.Name} {box[i]}");
            }
        }

        return loose;
    }

    private static string BoneOf(Transform part)
    {
        for (var t = part.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name is "HatSlot" or "Head" or "Torso" or "ArmL" or "ArmR" or "LegL" or "LegR")
            {
                return t.SceneObject.Name;
            }
        }

        return "(none)";
    }
}
