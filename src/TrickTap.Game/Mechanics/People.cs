using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// An animated person of the hand game: counts in with the hand (trigger "Play", then "PlayEnd"), shows a hand
/// shape when the clip's end event comes, takes off a layer of clothes and plays an ending ("Over").
/// </summary>
public class People : AnimatorControl
{
    /// <summary>Fist beats Shears, Shears beats Cloth, Cloth beats Fist; equal hands draw.</summary>
    public enum HandType
    {
        Fist = 0,
        Shears = 1,
        Cloth = 2,
    }

    /// <summary>Recorded for the level to read; <see cref="PlayEnd"/> is never entered.</summary>
    public enum AnimatorStatus
    {
        Idle = 0,
        Playing = 1,
        PlayEnd = 2,
        Over = 3,
    }

    public const string GirlEndEvent = "playWomonEnd";
    public const string BoyEndEvent = "playManEnd";

    public HandType curHandType = HandType.Fist;
    public AnimatorStatus curAnimatorStatus;
    public bool _isGirl;
    public SpriteResolverControl? _spriteResolverControl;
    public AnimatorEvent? _animatorEvent;
    private bool _enabledOnce;

    public SpriteResolverControl? GetSpriteResolverControl => _spriteResolverControl ??= GetComponent<SpriteResolverControl>();

    protected override void Awake()
    {
        base.Awake();
        _spriteResolverControl ??= GetComponent<SpriteResolverControl>();
        _animatorEvent ??= GetComponent<AnimatorEvent>();
    }

    protected override void OnEnable()
    {
        if (_enabledOnce) return;
        _enabledOnce = true;
        SetShowHandType(curHandType);
    }

    /// <summary>The hand sprite's label for a hand: "石头", "剪刀", "布"; null for any other value.</summary>
    public static string? HandLabel(HandType handType) => handType switch
    {
        HandType.Fist => "石头",
        HandType.Shears => "剪刀",
        HandType.Cloth => "布",
        _ => null,
    };

    /// <summary>Whether <paramref name="a"/> beats <paramref name="b"/>.</summary>
    public static bool Beats(HandType a, HandType b) =>
        (a == HandType.Fist && b == HandType.Shears) || (a == HandType.Shears && b == HandType.Cloth) || (a == HandType.Cloth && b == HandType.Fist);

    public void SetShowHandType(HandType handType)
    {
        var label = HandLabel(handType);
        if (label is not null) GetSpriteResolverControl?.SetHand(label);
    }

    /// <summary>Counts in, then shows <paramref name="handType"/> at the clip's end event; <paramref name="callBack"/> 0.2 s later.</summary>
    public void Play(HandType handType, Action? callBack)
    {
        string endEvent = _isGirl ? GirlEndEvent : BoyEndEvent;
        SetStatus(playingID);
        curAnimatorStatus = AnimatorStatus.Playing;
        After(0.01f, () =>
        {
            curAnimatorStatus = AnimatorStatus.Playing;
            SetStatus(playEndID);
            var receiver = _animatorEvent ??= GetComponent<AnimatorEvent>();
            receiver?.SetAinmatorEventByName(endEvent, () =>
            {
                curAnimatorStatus = AnimatorStatus.Idle;
                SetShowHandType(handType);
                After(0.2f, () => callBack?.Invoke());
            }).SetIsOnce(true).OpenEvent();
        });
    }

    /// <summary>The ending: a boy's eyes turn to hearts and stop blinking.</summary>
    public void Over()
    {
        curAnimatorStatus = AnimatorStatus.Over;
        SetStatus(overID);
        if (_isGirl) return;
        var eyes = GetSpriteResolverControl?.SetEyes("love");
        var blink = eyes?.GetComponent<SwipeSpriteResolverLable>();
        if (blink is not null) blink.isUpdate = false;
    }

    /// <summary>
    /// Off comes a layer in a puff of smoke: the outfit part shows <paramref name="clothsName"/> (always another
    /// whole outfit), and a girl's face shows <paramref name="faceName"/>.
    /// </summary>
    public People TackoffCloths(string clothsName, string? faceName)
    {
        var control = GetSpriteResolverControl;
        var body = control?.SetBody(clothsName);
        Haptics.Pulse(HapticKind.LightImpact);
        PoolMananger.Smoke((body?.transform ?? transform).position);
        if (_isGirl && faceName is not null) control?.SetHead(faceName);
        return this;
    }
}
