using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>
/// A memory game: cards 2k and 2k + 1 are a pair. Two cards are turned at a time; a pair stays face up, any other
/// two turn back. Three pairs win.
/// </summary>
public class level81 : LevelItem
{
    public ClickObject?[] clickObjects = Array.Empty<ClickObject?>();
    public Transform?[] bgs = Array.Empty<Transform?>();
    public Transform?[] forwards = Array.Empty<Transform?>();
    public int pickIndex = -1;
    /// <summary>Pairs found (counted once the second card of a pair is face up).</summary>
    public int count;

    private int _pairsChosen;

    public override void Initialized()
    {
        base.Initialized();
        for (int k = 0; k < clickObjects.Length; k++)
        {
            var card = clickObjects[k];
            if (card is null) continue;
            card.m_OnClick.AddListener(OnClick, this);
            card.interactable = false;
            if (Side(bgs, k) is { } back)
            {
                back.gameObject.SetActive(true);
                back.localRotation = Quaternion.Identity;
            }
            Side(forwards, k)?.gameObject.SetActive(false);
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var card in clickObjects) if (card is not null) card.interactable = true;
        pickIndex = -1;
        count = 0;
        _pairsChosen = 0;
    }

    private void OnClick(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseUpAsButton || pick.pickObj is null) return;
        int k = Array.FindIndex(clickObjects, c => c is not null && ReferenceEquals(c.gameObject, pick.pickObj));
        if (k < 0) return;
        if (pickIndex < 0)
        {
            pickIndex = k;
            TurnUp(k, null);
            return;
        }
        int f = pickIndex;
        pickIndex = -1;
        bool match = f % 2 == 0 ? k == f + 1 : k == f - 1;
        if (!match)
        {
            TurnUp(k, () =>
            {
                TurnDown(k);
                TurnDown(f);
            });
            return;
        }
        // The tap that turns up the last pair is the winning move.
        if (++_pairsChosen > 2) DecideWin();
        TurnUp(k, () =>
        {
            count += 1;
            // The gate lets one win through, however many pairs turn up together.
            if (count <= 2) return;
            this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        });
    }

    private void TurnUp(int k, Action? then)
    {
        if (clickObjects[k] is { } card) card.interactable = false;
        if (Side(bgs, k) is not { } back || Side(forwards, k) is not { } face) return;
        TurnOver.Turn(back, face, 0.25f, then);
    }

    private void TurnDown(int k)
    {
        if (Side(forwards, k) is not { } face || Side(bgs, k) is not { } back) return;
        TurnOver.Turn(face, back, 0.25f, () =>
        {
            if (clickObjects[k] is { } card) card.interactable = true;
        });
    }

    private static Transform? Side(Transform?[] sides, int k) => k < sides.Length ? sides[k] : null;
}
