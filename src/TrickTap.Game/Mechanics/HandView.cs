using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A pop-up of three hand buttons (fist, scissors, cloth). It grows from <see cref="startPoint"/> to
/// <see cref="endPoint"/>, accepts one pick once there, answers it with a punch of the button and goes back;
/// from a tap to <see cref="callBackAction"/> takes 0.2 + 0.5 + 0.6 s.
/// </summary>
public class HandView : Behaviour
{
    public const float ShownScale = 1.5f;

    public ClickObject? fistHandBtn;
    public ClickObject? clothHandBtn;
    public ClickObject? shearsHandBtn;
    public Transform? startPoint;
    public Transform? endPoint;
    public bool isShow;
    public Action<People.HandType>? callBackAction;

    protected override void Awake()
    {
        foreach (var b in new[] { fistHandBtn, clothHandBtn, shearsHandBtn })
            b?.m_OnClick.AddListener(OnClickBtn, this);
        if (startPoint is not null) transform.position = startPoint.position;
        transform.localScale = Vector3.Zero;
        isShow = false;
        gameObject.SetActive(false);
    }

    public void ShowHandView(Action<People.HandType>? callBack)
    {
        callBackAction = callBack;
        Tweens.Kill(transform, complete: false);
        // Grows from nothing at its start point every time, also when shown again right after a pick.
        if (startPoint is not null) transform.position = startPoint.position;
        transform.localScale = Vector3.Zero;
        isShow = false;
        gameObject.SetActive(true);
        transform.TweenScale(new Vector3(ShownScale), 0.5f);
        var move = transform.TweenMove(endPoint?.position ?? transform.position, 0.6f);
        move.OnComplete(() =>
        {
            isShow = true;
            Haptics.Pulse(HapticKind.LightImpact);
        });
    }

    /// <summary>The first event of a press on a button while the view is shown picks that hand; the rest is ignored.</summary>
    public void OnClickBtn(PickObject pickObject)
    {
        if (!isShow) return;
        var o = pickObject.pickObj;
        if (o is null) return;
        if (Is(clothHandBtn, o)) Pick(clothHandBtn!, People.HandType.Cloth);
        else if (Is(fistHandBtn, o)) Pick(fistHandBtn!, People.HandType.Fist);
        else if (Is(shearsHandBtn, o)) Pick(shearsHandBtn!, People.HandType.Shears);
    }

    private static bool Is(ClickObject? button, SceneObject o) => button is not null && ReferenceEquals(button.gameObject, o);

    private void Pick(ClickObject button, People.HandType hand)
    {
        isShow = false;
        ShowClickEffect(button.transform, () => CloseHandView(hand));
    }

    public void ShowClickEffect(Transform clickObj, Action? callBack)
    {
        clickObj.PunchScale(Vector3.One, 0.2f, 1, 0f).OnComplete(() => After(0.5f, () => callBack?.Invoke()));
    }

    public void CloseHandView(People.HandType handType)
    {
        transform.TweenScale(Vector3.Zero, 0.5f);
        transform.TweenMove(startPoint?.position ?? transform.position, 0.6f).OnComplete(() =>
        {
            // Hidden before the level hears of the pick, so a level that shows it again at once keeps it shown.
            gameObject.SetActive(false);
            callBackAction?.Invoke(handType);
        });
    }
}
