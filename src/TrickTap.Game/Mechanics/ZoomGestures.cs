/*
 * Samples the first two touches on each Update while isOpen is true, and sends Down, Move and Up
 * reports through gesturesEvent. The second touch's start sets the baseline in initPostion1 and
 * initPostion2; each movement is measured against it and then replaces it. curGesture carries
 * state between frames, and its gestures reference also decides whether a lift is reported.
 * Listeners therefore run inside Update, part way through its changes to that state.
 */
using TrickTap.Game.Level;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Watches two-finger pinches and reports the relative change of the finger distance since the last sample; it scales
/// nothing itself. Spreading gives positive values, pinching negative ones.
/// </summary>
public class ZoomGestures : Behaviour, ILevelInput
{
    /// <summary>
    /// Only stops sampling: no Up report is sent, and the baseline and curGesture stay as they
    /// were.
    /// </summary>
    public void CloseInput() => isOpen = false;

    public enum GestureType
    {
        Down = 0,
        Up = 1,
        Move = 2,
    }

    public struct Gesture
    {
        /// <summary>
        /// Null in Up reports, so a listener must check it before use.
        /// </summary>
        public ZoomGestures? gestures;
        public float deltaValue;
        public GestureType cuType;
        public Vector2 point1;
        public Vector2 point2;

        public Gesture(ZoomGestures? gestures, float deltaValue, GestureType cuType, Vector2 point1, Vector2 point2)
        {
            this.gestures = gestures;
            this.deltaValue = deltaValue;
            this.cuType = cuType;
            this.point1 = point1;
            this.point2 = point2;
        }
    }

    public sealed class GesturesEvent : EventList<Gesture> { }

    public float shrinkScale = 0.5f;
    public Vector2 initPostion1, initPostion2;
    public Vector2 tempPostion1, tempPostion2;
    public bool isOpen;
    public readonly GesturesEvent gesturesEvent = new();
    public Gesture curGesture;
    public Vector2 _ceneterPos;
    public bool isInited, _isOpen;

    protected override void Start() => curGesture = new Gesture(this, 0, GestureType.Down, initPostion1, initPostion2);

    protected override void Update()
    {
        if (!isOpen) return;
        int count = Input.touchCount;
        if (count >= 2)
        {
            var t1 = Input.GetTouch(0);
            var t2 = Input.GetTouch(1);
            if (t2.phase == TouchPhase.Began)
            {
                initPostion1 = t1.position;
                initPostion2 = t2.position;
                curGesture = new Gesture(this, 0, GestureType.Down, initPostion1, initPostion2);
                gesturesEvent.Invoke(curGesture);
            }
            if (t1.phase == TouchPhase.Moved || t2.phase == TouchPhase.Moved)
            {
                tempPostion1 = t1.position;
                tempPostion2 = t2.position;
                float d0 = Vector2.Distance(initPostion1, initPostion2);
                // Relative to the previous sample, then damped by shrinkScale: from 100 to 120
                // apart gives 0.5 * 20 / 100 = 0.1. Coinciding fingers give 0 instead of a
                // division by zero.
                curGesture.deltaValue = d0 == 0 ? 0 : shrinkScale * (Vector2.Distance(tempPostion1, tempPostion2) - d0) / d0;
                curGesture.cuType = GestureType.Move;
                // Moving the baseline before the event makes the next delta cover only the next
                // step, not the whole pinch.
                initPostion1 = tempPostion1;
                initPostion2 = tempPostion2;
                gesturesEvent.Invoke(curGesture);
            }
        }
        if (count > 0 && curGesture.gestures is not null)
        {
            // The count test keeps GetTouch(1) from being asked for when one finger is left.
            bool ended = Input.GetTouch(0).phase == TouchPhase.Ended || (count >= 2 && Input.GetTouch(1).phase == TouchPhase.Ended);
            if (ended)
            {
                // The null reference closes the check above, so lifting the remaining finger later
                // sends no second Up.
                curGesture = new Gesture(null, 0, GestureType.Up, curGesture.point1, curGesture.point2);
                gesturesEvent.Invoke(curGesture);
            }
        }
        // Copied after the events, so a Move listener sees the points of the sample before it.
        curGesture.point1 = initPostion1;
        curGesture.point2 = initPostion2;
    }

    /// <summary>The point mirrored through the stored centre (<paramref name="centerPos"/> is not used).</summary>
    public Vector2 GetReverseCenterPoint(Vector2 mousePos, Vector2 centerPos) => _ceneterPos - (mousePos - _ceneterPos);

    /// <summary>A handler for trying pinches out: writes each report to the log.</summary>
    public void OnGesture(Gesture gesture)
    {
        switch (gesture.cuType)
        {
            case GestureType.Move: GameLog.Info("移动" + gesture.gestures + " " + gesture.deltaValue); break;
            case GestureType.Up: GameLog.Info("抬起" + gesture.gestures + " "); break;
            case GestureType.Down: GameLog.Info("双指按下" + gesture.gestures); break;
        }
    }
}
