/*
 * Runs a drag puzzle in which tags tell the objects apart: "Player" is Tool, "Finish" is shear and
 * "Untagged" is the target. Trigger events arrive in TriggerEnter2D, which either sends a tool
 * home through DragEvent or, for Tool on the target, decides the win and starts Work. Work takes
 * both tools from the finger and plays a timed chain that ends in Done, where the final picture
 * and the win card appear.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Two tools follow the finger; dropped on the target, only the right one goes to work.</summary>
public class Level44 : LevelItem
{
    public SceneObject? Tool;
    public SceneObject? shear;
    public SceneObject? women1;
    public SceneObject? women2;
    public SceneObject? left;
    public Transform? effectPos1;
    public Transform? effectPos2;
    public Animator? Man_animator;
    public Animator? tool_animation;
    public Transform? point1;
    public Transform? point2;
    /// <summary>Where each tool rests and is sent back to: inside the play area, where it can be picked up again.</summary>
    public Transform? toolHome;
    public Transform? shearHome;

    public override void Initialized()
    {
        base.Initialized();
        // Kept off so the ironing does not play while the tool is being dragged; Work turns it on
        // at the first stop.
        if (tool_animation is not null) tool_animation.enabled = false;
        Drag(Tool)?.dragObjectEvent.AddListener(DragEvent, this);
        Drag(shear)?.dragObjectEvent.AddListener(DragEvent, this);
        TriggerLinstener.onTriggerEnter2D.AddListener(TriggerEnter2D, this);
    }

    public override void Play()
    {
        base.Play();
    }

    private static DragObject? Drag(SceneObject? o) => o?.GetComponent<DragObject>();

    // The tools simply follow the finger (codes 1, 0, -1); 3 and 2 send the tool or the scissors home.
    public void DragEvent(SceneObject obj, int code)
    {
        // The code alone picks which tool moves, and obj is not consulted; codes other than 3 and
        // 2 do nothing here.
        if (code == 3 && Tool is not null && toolHome is not null) Tool.transform.TweenMove(toolHome.position, 1f);
        else if (code == 2 && shear is not null && shearHome is not null) shear.transform.TweenMove(shearHome.position, 1f);
    }

    public void TriggerEnter2D(SceneObject a, SceneObject b)
    {
        // The event is shared by all the listeners, so the order of the pair matters: a tool goes
        // home when it is the first of the two.
        if (a.CompareTag("Player") && b.CompareTag("Finish")) DragEvent(a, 3);
        if (a.CompareTag("Finish") && b.CompareTag("Player")) DragEvent(a, 2);
        if (a.CompareTag("Finish") && b.CompareTag("Untagged")) After(0.5f, () => DragEvent(a, 2));
        // DecideWin comes last so that it is called only for this pair; Work starts only if it
        // returns true.
        if (a.CompareTag("Player") && b.CompareTag("Untagged") && DecideWin()) After(0.3f, Work);
    }

    /// <summary>
    /// Timeline from the call: 0 s move to point1, 1 s animation on, 1.3 s first smoke, 2.1 s move
    /// to point2, 2.3 s "first" trigger, 3.3 s second smoke, 4.1 s Done. The second move ends at
    /// 3.1 s, before its smoke, so changing one delay shifts the steps nested inside it.
    /// </summary>
    private void Work()
    {
        // The iron works on its own now: neither tool follows the finger any more.
        foreach (var d in new[] { Drag(Tool), Drag(shear) })
        {
            if (d is null) continue;
            // The drag state is static, so it is cleared only when it holds one of these two
            // tools.
            if (ReferenceEquals(DragObject.pickUpObj, d.gameObject))
            {
                DragObject.isDrag = false;
                DragObject.pickUpObj = null;
            }
            d.isOpen = false;
        }
        // All three must be set for the chain to run and reach Done.
        if (Tool is null || point1 is null || point2 is null) return;
        Tool.transform.TweenMove(point1.position, 1f);
        After(1f, () => { if (tool_animation is not null) tool_animation.enabled = true; });
        After(1.3f, () =>
        {
            if (effectPos1 is not null) LevelHelpers.Smoke(effectPos1.position, new Vector3(0.7f, 0.7f, 0));
            After(0.8f, () =>
            {
                left?.SetActive(false);
                Tool.transform.TweenMove(point2.position, 1f);
                After(0.2f, () =>
                {
                    tool_animation?.SetTrigger("first");
                    After(1f, () =>
                    {
                        if (effectPos2 is not null) LevelHelpers.Smoke(effectPos2.position, new Vector3(0.7f, 0.7f, 0));
                        After(0.8f, Done);
                    });
                });
            });
        });
    }

    private void Done()
    {
        Tool?.SetActive(false);
        shear?.SetActive(false);
        women2?.SetActive(false);
        women1?.SetActive(true);
        // Moves the man's animator from its waiting state to the happy one, which lasts while the
        // flag stays true.
        Man_animator?.SetBool("isTrue", true);
        ShowRightImg(0.5f, new Vector3(0, -2, 0), () => Right(1f));
    }

    protected override void Update()
    {
        // The keys below work only in developer mode: B replays the second glide, V puts the man
        // back to waiting and enables the tool's animation.
        if (!DevMode.Enabled) return;
        if (Input.GetKeyDown(Key.B)) tool_animation?.SetTrigger("first");
        if (Input.GetKeyDown(Key.V))
        {
            Man_animator?.SetBool("isTrue", false);
            if (tool_animation is not null) tool_animation.enabled = true;
        }
    }
}
