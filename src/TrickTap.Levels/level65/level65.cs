using TrickTap.Engine.Animation;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rub her face: every frame of rubbing deepens the blush; let go early and it starts over.</summary>
public class level65 : LevelItem
{
    public Animator? women;
    public SceneObject? lian1;
    public SceneObject? lian2;
    public SpriteRenderer? lian2_1;
    public DragObject? Drag;
    public int i;
    public Vector3 offset1;

    private static readonly Color Clear = new(1f, 0.71f, 0.71f, 0f), Full = new(1f, 0.71f, 0.71f, 1f);

    public override void Initialized()
    {
        base.Initialized();
        Drag?.dragObjectEvent.AddListener(OnDrag);
        if (lian1 is not null && Drag is not null) offset1 = lian1.transform.position - Drag.transform.position;
    }

    public override void Play()
    {
        base.Play();
    }

    public override void GameRuning()
    {
        base.GameRuning();
        // The handle stays where it is while the finger rubs over it.
        if (lian1 is not null && Drag is not null) Drag.transform.position = lian1.transform.position - offset1;
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (IsDecided) return;
        switch (code)
        {
            case 1:
                women?.SetBool("isA", true);
                lian1?.SetActive(false);
                lian2?.SetActive(true);
                lian2_1?.gameObject.SetActive(true);
                if (lian2_1 is not null) lian2_1.color = Clear;
                break;
            case 0:
                i++;
                if (lian2_1 is not null) lian2_1.color = Color.Lerp(Clear, Full, i / 100f);
                GameLog.Trace("----------->");
                if (i > 100)
                {
                    DecideWin();
                    i = 0;
                    women?.SetBool("isB", true);
                    lian2?.SetActive(false);
                    lian2_1?.gameObject.SetActive(false);
                    After(0.5f, () => After(0.5f, () => this.WinSequence(new Vector3(0, -2, 0), 0.5f, 0.5f)));
                }
                break;
            case -1 when i < 150:
                // Letting go too soon starts the rubbing over.
                i = 0;
                women?.SetBool("isA", false);
                lian1?.SetActive(true);
                lian2?.SetActive(false);
                lian2_1?.gameObject.SetActive(false);
                break;
        }
    }
}
