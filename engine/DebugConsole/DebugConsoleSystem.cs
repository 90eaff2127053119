using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>The debug console's state: its options, whether it is open, and what the drawing host says it takes.</summary>
internal sealed class DebugConsoleSystem : EngineSystem
{
    public const int MaxAreas = 4;

    private readonly List<DebugOption> options = [];

    // The screen areas the console drew last frame (its window, its button), pixels, origin bottom-left.
    private readonly Rect[] areas = new Rect[MaxAreas];
    private int areaCount;
    private bool pressOwned;
    private bool wasDown;

    public IReadOnlyList<DebugOption> Options => options;

    /// <summary>The game started the console (debug builds); until then it is absent.</summary>
    public bool Started { get; set; }

    public bool IsOpen { get; set; }

    /// <summary>Grows whenever options are added, so a renderer knows when its labels changed.</summary>
    public int OptionsVersion { get; private set; }

    public bool TakesKeys { get; set; }

    /// <summary>The drawer holds the pointer for its own reasons (a drag it started), wherever it is.</summary>
    public bool HoldsPointer { get; set; }

    public void SetAreas(ReadOnlySpan<Rect> drawn)
    {
        areaCount = Math.Min(drawn.Length, MaxAreas);
        drawn[..areaCount].CopyTo(areas);
    }

    public bool IsOver(Vector2 point)
    {
        for (var i = 0; i < areaCount; i++)
        {
            if (areas[i].Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    // A press belongs to whoever it began on, for as long as it is held: one that starts on the
    // console never reaches the game, one that starts in the game is not cut off by passing over it.
    public bool PassPointerDown(Vector2 point, bool down)
    {
        if (down && !wasDown)
        {
            pressOwned = HoldsPointer || IsOver(point);
        }
        else if (!down)
        {
            pressOwned = false;
        }

        wasDown = down;
        return down && !pressOwned;
    }

    public void AddOptions(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        // Declaration order, so the console lists the options as their container wrote them.
        var properties = container.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var p in properties)
        {
            if (p.GetMethod is not { IsPublic: true } getter || p.SetMethod is not { IsPublic: true } setter || p.GetIndexParameters().Length > 0)
            {
                continue;
            }

            if (Find(p.Name) is not null)
            {
                Log.Warning($"debug console: a second option named '{p.Name}' is left out");
                continue;
            }

            DebugOption? option = p.PropertyType == typeof(bool)
                ? new DebugToggle(p.Name, getter.CreateDelegate<Func<bool>>(container), setter.CreateDelegate<Action<bool>>(container))
                : p.PropertyType == typeof(int)
                    ? new DebugNumber(p.Name, getter.CreateDelegate<Func<int>>(container), setter.CreateDelegate<Action<int>>(container))
                    : null;
            if (option is null)
            {
                Log.Warning($"debug console: option '{p.Name}' of type {p.PropertyType.Name} has no control and is left out");
                continue;
            }

            options.Add(option);
        }

        OptionsVersion++;
    }

    public DebugOption? Find(string name)
    {
        foreach (var o in options)
        {
            if (o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    protected internal override void OnInput()
    {
        if (Started && Input.GetKeyDown(DebugConsole.ToggleKey))
        {
            IsOpen = !IsOpen;
        }
    }

    protected internal override void OnShutdown()
    {
        options.Clear();
        IsOpen = false;
        TakesKeys = false;
        HoldsPointer = false;
        areaCount = 0;
    }
}
