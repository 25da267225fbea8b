/*
 * Follows the dragged road every frame and changes the girl's clothes when trigger contacts are
 * reported. Once the road's x reaches position1, the level is decided, the road is closed and
 * Girl2 takes over from Girl1 for a five-second walk. Smoke then covers the change to Girl_then,
 * and the success ending follows.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Drag the road instead of the girl: she changes clothes as the scenery passes, and walks off at the end.</summary>
public class Level73 : LevelItem
{
    public DragObject? Road;
    public SceneObject?[] Clothes = Array.Empty<SceneObject?>();
    public SceneObject? TouSha;
    public SceneObject? Qunzhi;
    public SceneObject? Shoes;
    public SceneObject? Girl1;
    public SceneObject? Girl2;
    public SceneObject? Girl_then;
    public Transform? position1;
    public Transform? position2;
    public Transform? position3;
    public bool isMovePositon1;
    public Vector3 roadPos;

    public override void Initialized()
    {
        base.Initialized();
        TriggerLinstener.onTriggerEnter2D.AddListener(TriggerEntrt2D);
        if (Road is not null) roadPos = Road.transform.position;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (Road is null) return;
        // Runs before the check below, which therefore reads the limited x: position1 must lie at
        // 1 or less to be reached.
        LevelHelpers.LimitX(Road.transform, -7.78f, 1f, roadPos.Y);
        if (isMovePositon1 || position1 is null || Road.transform.position.X < position1.position.X) return;
        // Set before anything else, so later frames return above and the walk starts only once.
        isMovePositon1 = true;
        DecideWin();
        Road.isOpen = false;
        Girl1?.SetActive(false);
        Girl2?.SetActive(true);
        if (Girl2 is null || position2 is null) return;
        Girl2.transform.TweenMove(position2.position, 5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (position3 is not null) LevelHelpers.Smoke(position3.position, 3f);
            After(0.5f, () =>
            {
                if (Girl1 is not null) Girl1.transform.position = position2.position;
                Girl2.SetActive(false);
                Girl_then?.SetActive(true);
                this.SuccessEnding(1f, 1f, 1f);
            });
        });
    }

    /// <summary>
    /// The tag of the second object picks the garment: "Finish", for example, hides Qunzhi and
    /// shows Clothes[3] and Clothes[4] after 0.2 s.
    /// </summary>
    private void TriggerEntrt2D(SceneObject a, SceneObject b)
    {
        if (!a.CompareTag("Player")) return;
        if (b.CompareTag("Respawn")) After(0.2f, () => Swap(TouSha, 0, 1, 2));
        else if (b.CompareTag("Finish")) After(0.2f, () => Swap(Qunzhi, 3, 4));
        else if (b.CompareTag("Canvas")) After(0.2f, () => Swap(Shoes, 5, 6));
    }

    /// <summary>
    /// Indices past the end of Clothes and empty entries are skipped, so a shorter list still
    /// works. Repeating a swap changes nothing more.
    /// </summary>
    private void Swap(SceneObject? old, params int[] pieces)
    {
        old?.SetActive(false);
        foreach (var i in pieces)
            if (i < Clothes.Length) Clothes[i]?.SetActive(true);
    }
}
