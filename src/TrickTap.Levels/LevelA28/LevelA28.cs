/*
 * Lets the player pull petals off one at a time and wins when the last is released. Each frame
 * GameRuning picks a petal on a press, moves the held one, releases it when the button goes up and
 * then sinks the loose ones. Release passes petals from dragFlower to releaseFloweers, where Fall
 * keeps them until they reach the floor, and num counts them towards flowers.Length.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Pull the daisy's petals one by one while her bubble says "he loves me" and "he loves me not" in turn.</summary>
public class LevelA28 : LevelItem
{
    public SceneObject[] flowers = Array.Empty<SceneObject>();
    public int num;
    public SceneObject? sayLove;
    public SwipeSprite? sayingSwipeSprite;
    public Animator? girlAnimator;
    public SceneObject? dragFlower;
    public List<SceneObject> releaseFloweers = new();
    public SceneObject? downTran;
    public float fallSpeed = 2f;
    public Vector3 _offest;

    public override void Initialized()
    {
        base.Initialized();
        num = 0;
        releaseFloweers = new List<SceneObject>();
        sayLove?.SetActive(false);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        var cam = Camera.main;
        if (cam is null) return;
        Vector3 World() => cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0)) with { Z = 0 };
        if (Input.GetMouseButtonDown(0) && !IsDecided && !OverInterface()) Pick(World());
        if (dragFlower is not null)
        {
            // Moved before the release check, so a petal starts falling from the pointer's latest
            // place.
            dragFlower.transform.position = World() + _offest;
            if (Input.GetMouseButtonUp(0)) Release(dragFlower);
        }
        Fall();
    }

    private static bool OverInterface() => InputManager.HasInstance && InputManager.Instance.IsRayCastUI;

    /// <summary>Of the petals under the finger, the one drawn on top (a later hit wins a tie).</summary>
    private void Pick(Vector3 at)
    {
        SceneObject? best = null;
        // The lowest sorting order that can be picked: a picture at -11 is passed over even when
        // nothing else is hit.
        int top = -10;
        foreach (var hit in Physics2D.OverlapPointAll(new Vector2(at.X, at.Y)))
        {
            if (!hit.isTrigger || hit.gameObject.transform.childCount == 0) continue;
            var sprite = hit.gameObject.transform.GetChild(0).GetComponent<SpriteRenderer>();
            if (sprite is null || sprite.sortingOrder < top) continue;
            top = sprite.sortingOrder;
            best = hit.gameObject;
        }
        if (best is null) return;
        dragFlower = best;
        // Keeps the petal from jumping to the finger: pressed at x 1.5 with its centre at 2, it
        // stays 0.5 to the right. It also carries the petal's depth, as the pointer's Z is 0.
        _offest = best.transform.position - at;
    }

    private void Fall()
    {
        if (downTran is null) return;
        float floor = downTran.transform.position.Y;
        // Walks backwards so that RemoveAt does not make the loop skip a petal.
        for (int i = releaseFloweers.Count - 1; i >= 0; i--)
        {
            var t = releaseFloweers[i].transform;
            t.position -= new Vector3(0, fallSpeed * Time.deltaTime, 0);
            if (t.position.Y > floor) continue;
            var a = releaseFloweers[i].GetComponent<Animator>();
            if (a is not null) a.enabled = false;
            releaseFloweers.RemoveAt(i);
        }
    }

    private void Release(SceneObject petal)
    {
        releaseFloweers.Add(petal);
        var shape = petal.GetComponent<Collider2D>();
        // Takes the petal out of later picks, otherwise it could be caught in mid-air and counted
        // twice.
        if (shape is not null) shape.enabled = false;
        var a = petal.GetComponent<Animator>();
        if (a is not null)
        {
            a.enabled = true;
            a.speed = 0.5f;
        }
        dragFlower = null;
        // The count before this petal picks the frame: the first gives 0, the second 1, the third
        // 0 again.
        int before = num;
        num += 1;
        if (sayingSwipeSprite is not null)
        {
            // The bubble first speaks with the first petal.
            sayingSwipeSprite.gameObject.SetActive(true);
            sayingSwipeSprite.UpdateSpriteByIndex(before % 2);
        }
        // DecideWin is reached only with the last petal; with seven, the sixth release stops here
        // because 6 is less than 7.
        if (num < flowers.Length || !DecideWin()) return;
        sayingSwipeSprite?.gameObject.SetActive(false);
        sayLove?.SetActive(true);
        girlAnimator?.Play("levelA28_girl_happly");
        this.WinSequence(Vector3.Zero, 0.5f, 1.2f);
    }
}
