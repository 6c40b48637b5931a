using System.Numerics;

namespace ThiefTown.Platform.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>The file form of an animator controller ("NAME.animator.json" under Resources).</summary>
public sealed class AnimatorControllerData
{
    public List<ParameterData> parameters = new();

    /// <summary>The state entered when the animator starts; the first state when empty.</summary>
    public string defaultState = "";

    public List<StateData> states = new();
    public List<TransitionData> transitions = new();

    public sealed class ParameterData
    {
        public string name = "";
        public AnimatorParameterType type;
        public float defaultFloat;
        public int defaultInt;
        public bool defaultBool;
    }

    public sealed class StateData
    {
        public string name = "";

        /// <summary>Seconds of one play of the state's clip.</summary>
        public float length = 1f;

        public bool loop = true;
        public float speed = 1f;

        /// <summary>A float parameter that multiplies the speed; none when empty.</summary>
        public string speedParameter = "";

        public List<EventData> events = new();
        public MotionData motion = new();
    }

    /// <summary>Calls <c>function</c> on the behaviours of the animator's object at <c>time</c> seconds into the state.</summary>
    public sealed class EventData
    {
        public float time;
        public string function = "";
        public string stringParameter = "";
        public float floatParameter;
        public int intParameter;
    }

    /// <summary>Simple procedural motion that stands for the state's animation when drawn.</summary>
    public sealed class MotionData
    {
        /// <summary>Local offset at the peak of a sine wave over one play of the state.</summary>
        public Vector3 bob;

        /// <summary>Degrees turned per play of the state about local axes.</summary>
        public Vector3 spin;

        /// <summary>Degrees of a swing (sine) about local axes.</summary>
        public Vector3 swing;

        /// <summary>Scale change at the peak of a sine wave (0: none).</summary>
        public Vector3 pulse;

        /// <summary>Local offset held for as long as the state plays (a pose, such as an opened lid).</summary>
        public Vector3 shift;

        /// <summary>Degrees about local axes held for as long as the state plays.</summary>
        public Vector3 tilt;

        public bool IsNone => bob == Vector3.Zero && spin == Vector3.Zero && swing == Vector3.Zero && pulse == Vector3.Zero
            && shift == Vector3.Zero && tilt == Vector3.Zero;
    }

    public sealed class TransitionData
    {
        /// <summary>The source state; "Any" for a transition from every state.</summary>
        public string from = "";
        public string to = "";

        /// <summary>Normalized time of the source state from which the transition may run; below 0: at any time.</summary>
        public float exitTime = -1f;

        public List<ConditionData> conditions = new();
    }

    public sealed class ConditionData
    {
        public string parameter = "";
        public AnimatorConditionMode mode;
        public float threshold;
    }
}
