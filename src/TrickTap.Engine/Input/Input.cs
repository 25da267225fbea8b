using System.Numerics;

namespace TrickTap.Engine;

public enum PointerAction : byte { Down, Move, Up }

/// <summary>One pointer happening inside a frame, at a screen point (pixels, origin bottom-left).</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);

/// <summary>Keys the game and its developer aids listen to.</summary>
public enum Key
{
    None, Space, A, B, L, Q, V, Escape, Enter, Left, Right, Up, Down, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    /// <summary>The middle mouse button, pressed this frame (the screenshot aid listens to it).</summary>
    MouseMiddle,
}

/// <summary>What a host hands the engine for one frame. A press and a release in the same frame are both kept.</summary>
public struct FrameInput
{
    public PointerEvent[]? Events;
    public int EventCount;
    public Key[]? KeysDown;
    public int KeyCount;
    /// <summary>Pointer position when no event arrived (a mouse that only hovers).</summary>
    public Vector2? Hover;
    /// <summary>Fingers beyond the primary pointer (ids from 1), each with its phase in this frame; reported only while multi-touch is on.</summary>
    public Touch[]? Touches;
    public int TouchCount;

    public static FrameInput None => default;
}

/// <summary>Touch phase of a reported touch.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);

/// <summary>
/// The primary pointer and keys as seen during the current frame. Positions are screen pixels with the origin at
/// the lower left, like viewport coordinates scaled by the screen size.
/// </summary>
public static class Input
{
    private static bool s_down, s_up, s_held;
    private static Vector2 s_pos, s_downPos;
    private static readonly bool[] s_keys = new bool[64];
    private static readonly bool[] s_keysHeld = new bool[64];
    private static PointerEvent[] s_events = new PointerEvent[8];
    private static int s_eventCount;
    private static Touch[] s_extra = new Touch[4];
    private static int s_extraCount;
    private static Vector2 s_prevPos;
    private static bool s_moved;

    /// <summary>With multi-touch off only one pointer is reported.</summary>
    public static bool multiTouchEnabled { get; set; }

    /// <summary>While this says so (an advertisement covers the game), polling sees no pointer at all.</summary>
    public static Func<bool>? PollingBlocked { get; set; }
    private static bool Blocked => PollingBlocked?.Invoke() == true;

    public static bool GetMouseButtonDown(int button) => button == 0 && s_down && !Blocked;
    public static bool GetMouseButton(int button) => button == 0 && (s_held || s_down) && !Blocked;
    public static bool GetMouseButtonUp(int button) => button == 0 && s_up && !Blocked;
    public static Vector3 mousePosition => new(s_pos.X, s_pos.Y, 0);
    public static Vector2 pointerPosition => s_pos;
    /// <summary>Where the press of this frame happened (it can differ from the position after a same-frame release).</summary>
    public static Vector2 pressPosition => s_downPos;
    public static bool GetKeyDown(Key k) => s_keys[(int)k];
    public static bool GetKey(Key k) => s_keysHeld[(int)k];

    /// <summary>Marks a key press of this frame as taken: later readers in the same frame no longer see it.</summary>
    public static void UseKey(Key k) => s_keys[(int)k] = false;

    private static bool PrimaryTouching => s_held || s_down || s_up;

    /// <summary>Fingers on the screen this frame, those lifted in it included; one at most while multi-touch is off.</summary>
    public static int touchCount
    {
        get
        {
            if (Blocked) return 0;
            int n = PrimaryTouching ? 1 : 0;
            if (multiTouchEnabled) n += s_extraCount;
            return n;
        }
    }

    /// <summary>
    /// Touch <paramref name="index"/> of this frame, in finger order: the primary pointer first while it touches, then
    /// the other fingers. An index past the last gives the last one, or a stationary touch at the pointer.
    /// </summary>
    public static Touch GetTouch(int index)
    {
        if (PrimaryTouching)
        {
            if (index == 0) return new Touch(0, s_pos, s_down ? TouchPhase.Began : s_up ? TouchPhase.Ended : s_moved ? TouchPhase.Moved : TouchPhase.Stationary);
            index--;
        }
        if (s_extraCount == 0) return new Touch(0, s_pos, TouchPhase.Stationary);
        return s_extra[Math.Clamp(index, 0, s_extraCount - 1)];
    }

    /// <summary>The pointer happenings of this frame in order (for systems that must see a same-frame click).</summary>
    public static ReadOnlySpan<PointerEvent> Events => s_events.AsSpan(0, s_eventCount);

    internal static void BeginFrame(in FrameInput f)
    {
        s_down = s_up = false;
        Array.Clear(s_keys);
        s_eventCount = 0;
        s_extraCount = 0;
        for (int i = 0; i < f.TouchCount && f.Touches is not null; i++)
        {
            if (s_extraCount == s_extra.Length) Array.Resize(ref s_extra, s_extra.Length * 2);
            s_extra[s_extraCount++] = f.Touches[i];
        }
        s_prevPos = s_pos;
        if (f.Hover is { } h) s_pos = h;
        for (int i = 0; i < f.EventCount && f.Events is not null; i++)
        {
            var e = f.Events[i];
            if (s_eventCount == s_events.Length) Array.Resize(ref s_events, s_events.Length * 2);
            s_events[s_eventCount++] = e;
            s_pos = e.Position;
            switch (e.Action)
            {
                case PointerAction.Down:
                    if (!s_held) { s_down = true; s_held = true; s_downPos = e.Position; }
                    break;
                case PointerAction.Up:
                    if (s_held) { s_up = true; s_held = false; }
                    break;
            }
        }
        s_moved = s_pos != s_prevPos;
        Array.Clear(s_keysHeld);
        for (int i = 0; i < f.KeyCount && f.KeysDown is not null; i++)
        {
            int k = (int)f.KeysDown[i];
            if (k > 0 && k < s_keys.Length) { s_keys[k] = true; s_keysHeld[k] = true; }
        }
    }

    /// <summary>True while the primary pointer is held (after this frame's events).</summary>
    public static bool IsHeld => s_held;

    public static void Reset()
    {
        s_down = s_up = s_held = false;
        s_pos = s_downPos = s_prevPos = Vector2.Zero;
        s_moved = false;
        Array.Clear(s_keys);
        Array.Clear(s_keysHeld);
        s_eventCount = 0;
        s_extraCount = 0;
        multiTouchEnabled = false;
        PollingBlocked = null;
    }
}

/// <summary>Size of the drawing surface in pixels.</summary>
public static class Screen
{
    public static int width { get; set; } = 750;
    public static int height { get; set; } = 1334;
    public static float dpi { get; set; } = 96;
    public static void Reset() { width = 750; height = 1334; dpi = 96; }
}
