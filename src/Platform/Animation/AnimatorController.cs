/*
 * Holds one animator's data and checks its cross references when constructed. Register ties the
 * extension to LoadFile, which cuts the name from the path, parses the JSON and calls the
 * constructor; Validate then throws on the first bad reference it meets. The two Find methods
 * serve Validate as well as callers at run time, and answer null for an unknown name.
 */
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Serialization;

namespace ThiefTown.Platform.Animation;

/// <summary>
/// Parameters, states and transitions shared by every animator that uses them; loaded from
/// "Animators/NAME" (a file NAME.animator.json). A file that names unknown states or parameters is refused
/// with a message naming what is wrong.
/// </summary>
public sealed class AnimatorController : Asset
{
    public const string EXTENSION = ".animator.json";
    public const string ANY_STATE = "Any";

    public AnimatorController(string name, AnimatorControllerData data)
    {
        this.name = name;
        Data = data;
        Validate();
    }

    public AnimatorControllerData Data { get; }

    // Loops rather than List.Find: parameters are looked up on every set, so no closure per call.
    public AnimatorControllerData.StateData? FindState(string stateName)
    {
        var states = Data.states;
        // Duplicate names are not refused, so the first state in list order wins.
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == stateName) return states[i];
        return null;
    }

    public AnimatorControllerData.ParameterData? FindParameter(string parameterName)
    {
        var parameters = Data.parameters;
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].name == parameterName) return parameters[i];
        return null;
    }

    internal static AnimatorController LoadFile(string fullPath)
    {
        // The extension has two dots, so Path.GetFileNameWithoutExtension would leave
        // "Door.animator"; cutting 14 characters turns "Door.animator.json" into "Door".
        string name = Path.GetFileName(fullPath)[..^EXTENSION.Length];
        var data = JsonMapper.ReadContentFile<AnimatorControllerData>(File.ReadAllText(fullPath), fullPath);
        // Validate knows no path, so its message gets the path put in front here.
        try { return new AnimatorController(name, data); }
        catch (InvalidDataException ex) { throw new InvalidDataException($"{fullPath}: {ex.Message}"); }
    }

    private void Validate()
    {
        if (Data.states.Count == 0) throw new InvalidDataException("an animator needs at least one state");
        // An empty name passes because it means the first state, which the check above proved to
        // exist.
        if (Data.defaultState.Length > 0 && FindState(Data.defaultState) is null)
            throw new InvalidDataException($"default state \"{Data.defaultState}\" does not exist");
        foreach (var s in Data.states)
        {
            // The pattern also fails on null, so a missing parameter and one of another type are
            // refused by the same test.
            if (s.speedParameter.Length > 0 && FindParameter(s.speedParameter) is not { type: AnimatorParameterType.Float })
                throw new InvalidDataException($"state \"{s.name}\": speed parameter \"{s.speedParameter}\" is not a float parameter");
        }
        foreach (var t in Data.transitions)
        {
            if (t.from != ANY_STATE && FindState(t.from) is null) throw new InvalidDataException($"transition from unknown state \"{t.from}\"");
            if (FindState(t.to) is null) throw new InvalidDataException($"transition to unknown state \"{t.to}\"");
            foreach (var c in t.conditions)
                if (FindParameter(c.parameter) is null)
                    throw new InvalidDataException($"transition {t.from} → {t.to}: unknown parameter \"{c.parameter}\"");
        }
    }

    internal static void Register() => Resources.RegisterLoader([EXTENSION], LoadFile);
}
