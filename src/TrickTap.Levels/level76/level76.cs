/*
 * Runs a level where three pieces of clothing are pulled off one by one. Letting go of a piece
 * sends Drag to DropTest, which either returns it with Back or marks it removed, turns TestThing
 * and checks for the win. GameRuning then moves a removed piece onward for half a second while its
 * isMove flag is set. One index ties together clothDrags, positions and the flags: 0 is A, 1 is B,
 * 2 is C.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Pull each piece of clothing well away from where it sits; the stand tilts a little more each time.</summary>
public class level76 : LevelItem
{
    public DragObject?[] clothDrags = new DragObject?[3];
    public Transform?[] positions = new Transform?[3];
    public Transform? TestThing;
    public Animator? Girl;
    public SceneObject? shoes1;
    public SceneObject? shoes2;
    /// <summary>
    /// World units per second: half a second of flight covers 15 units.
    /// </summary>
    public float speed = 30f;
    /// <summary>
    /// Set once a piece is off and kept, while the isMove flags below last only for its flight.
    /// </summary>
    public bool isA, isB, isC;
    public bool isMoveA, isMoveB, isMoveC;
    public Transform? position1, position2, position3;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var d in clothDrags) d?.dragObjectEvent.AddListener(Drag);
    }

    public override void Play()
    {
        base.Play();
        foreach (var d in clothDrags) if (d is not null) d.isOpen = true;
        isMoveA = isMoveB = isMoveC = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        Fly(0, isMoveA);
        Fly(1, isMoveB);
        Fly(2, isMoveC);
    }

    private void Fly(int i, bool moving)
    {
        if (!moving || i >= clothDrags.Length || clothDrags[i] is not { } d || positions[i] is not { } home) return;
        // Points from the home through the piece, so it flies on the way it was pulled.
        var dir = d.transform.position - home.position;
        // Normalizing a zero vector gives NaN, which would spoil the position for good.
        if (dir.LengthSquared() < 1e-12f) return;
        d.transform.position += Vector3.Normalize(dir) * speed * Time.deltaTime;
    }

    private void Drag(SceneObject obj, int code)
    {
        if (code == 1)
        {
            shoes1?.SetActive(true);
            shoes2?.SetActive(false);
        }
        else if (code == -1)
        {
            if (!DropTest(obj)) obj.GetComponent<DragObject>()?.Back();
        }
    }

    private bool DropTest(SceneObject obj)
    {
        int i = Array.FindIndex(clothDrags, d => d is not null && ReferenceEquals(d.gameObject, obj));
        if (i < 0 || i >= positions.Length || positions[i] is null) return false;
        // A piece let go 0.4 units or less from its home is not off, and false makes Drag send it
        // back.
        if (Vector3.Distance(obj.transform.position, positions[i]!.position) <= 0.4f) return false;
        clothDrags[i]!.isOpen = false;
        // Set before Rotation and Win, which both read these flags.
        SetFlags(i, true);
        After(0.5f, () => SetMove(i, false));
        Rotation();
        Win();
        return true;
    }

    private void SetFlags(int i, bool v)
    {
        switch (i)
        {
            case 0: isA = v; isMoveA = v; break;
            case 1: isB = v; isMoveB = v; break;
            default: isC = v; isMoveC = v; break;
        }
    }

    private void SetMove(int i, bool v)
    {
        switch (i)
        {
            case 0: isMoveA = v; break;
            case 1: isMoveB = v; break;
            default: isMoveC = v; break;
        }
    }

    private void Rotation()
    {
        if (TestThing is null) return;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 90f * MathUtil.Deg2Rad);
        // Each removed piece adds a step of a fifth of the angle still left, so the three drops
        // make 1, 2 and 3 steps. Starting from 0 degrees, TestThing stands at 18, then about 43.9,
        // then about 66.4, short of the full 90.
        foreach (var set in new[] { isA, isB, isC })
            if (set) TestThing.rotation = Quaternion.Slerp(TestThing.rotation, target, 0.2f);
    }

    private void Win()
    {
        // DecideWin is asked only when all three pieces are off.
        if (!(isA && isB && isC) || !DecideWin()) return;
        // Must match the state name in the template character for character, full-width spaces and
        // letters included.
        Girl?.Play("76 Animation　ｍｎ　ｃｃ２");
        this.SuccessEnding(1f, 1f, 1f);
    }

    /// <summary>Sends every piece not yet removed back to its place (not called by the level itself).</summary>
    public void NotExit()
    {
        var homes = new[] { position1, position2, position3 };
        bool[] removed = { isA, isB, isC };
        for (int i = 0; i < clothDrags.Length && i < 3; i++)
        {
            if (removed[i] || clothDrags[i] is not { } d || homes[i] is not { } home) continue;
            // Closed during the glide so that the piece cannot be grabbed halfway.
            d.isOpen = false;
            // Copied per pass, because the callback runs after the loop, when a captured i would
            // have moved on.
            bool last = i == 2;
            d.transform.TweenMove(home.position, 1f).OnComplete(() =>
            {
                d.isOpen = true;
                if (last) { shoes2?.SetActive(true); shoes1?.SetActive(false); }
            });
        }
    }
}
