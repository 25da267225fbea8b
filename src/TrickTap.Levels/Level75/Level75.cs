/*
 * Runs a level that is won by dragging an object farther than radis from targetPos. Initialized
 * subscribes Drag to the object's drag events and Play unlocks dragging, while GameRuning records
 * in world coordinates where the pointer went down and where it is now. Once Drag finds the object
 * outside the radius, it locks it, sets isTriggerExit and calls TriggerExit. That method claims
 * the win, swaps body parts and animations, and sets isMove, after which GameRuning carries the
 * object on along the recorded swipe.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Throw the thing out of its area with a swipe: once it leaves the radius it keeps flying.</summary>
public class Level75 : LevelItem
{
    public DragObject? Drag1;
    public Transform? targetPos;
    public Animator? Girl;
    public Animator? Shark;
    public SceneObject?[] body = new SceneObject?[4];
    public Transform? position2;
    public Transform? position3;
    public float radis = 3.5f;
    public float speed = 30f;
    public bool isTriggerExit;
    public bool isMove;
    public Vector2 Startposition;
    public Vector2 endposition;

    public override void Initialized()
    {
        base.Initialized();
        Drag1?.dragObjectEvent.AddListener(Drag);
    }

    public override void Play()
    {
        base.Play();
        if (Drag1 is not null) Drag1.isOpen = true;
        isMove = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        var cam = Camera.main;
        if (cam is not null)
        {
            if (Input.GetMouseButtonDown(0)) Startposition = cam.ScreenToWorldPoint(Input.mousePosition).XY();
            if (Input.GetMouseButton(0)) endposition = cam.ScreenToWorldPoint(Input.mousePosition).XY();
            if (Input.GetMouseButtonUp(0)) After(0.5f, () => { Startposition = Vector2.Zero; endposition = Vector2.Zero; });
        }
        if (isMove && Drag1 is not null)
        {
            // The swipe vector sets both direction and pace: a 2-unit swipe at speed 30 gives 60
            // units per second, or 1 unit in a 1/60 s frame. Equal start and end points give no
            // movement.
            var d = (endposition - Startposition) * speed * Time.deltaTime;
            Drag1.transform.position += new Vector3(d, 0);
        }
    }

    private void Drag(SceneObject obj, int code)
    {
        if (code == -1)
        {
            // A drop inside the radius sends the object home; after the exit it must not return,
            // since it is flying.
            if (!isTriggerExit) Drag1?.Back();
        }
        else if (code == 0)
        {
            if (targetPos is null || isTriggerExit) return;
            if (Vector3.Distance(obj.transform.position, targetPos.position) > radis)
            {
                if (Drag1 is not null) Drag1.isOpen = false;
                isTriggerExit = true;
                TriggerExit();
            }
        }
    }

    private void TriggerExit()
    {
        if (!isTriggerExit || !DecideWin()) return;
        isMove = true;
        After(0.5f, () => Drag1?.gameObject.SetActive(false));
        if (position2 is not null) LevelHelpers.Smoke(position2.position, 3f);
        if (body.Length > 0) body[0]?.SetActive(false);
        // Entry 0 is the part to hide and entries 1 to 3 the parts to show, so the array's order
        // matters; a shorter array just shows fewer.
        for (int i = 1; i < body.Length && i <= 3; i++) body[i]?.SetActive(true);
        Girl?.Play("75 MRY  Animation 2");
        if (position3 is not null) LevelHelpers.Smoke(position3.position, 3f);
        Shark?.Play("75 SHAUYU  Animation 2");
        this.SuccessEnding(1f, 1f, 1f, beforeRight: () => isTriggerExit = false);
    }
}
