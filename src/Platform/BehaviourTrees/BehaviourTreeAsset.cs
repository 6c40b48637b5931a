using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// A tree file from "BehaviourTrees/NAME" (content/Resources/BehaviourTrees/NAME.json), checked whole when
/// loaded; every <see cref="BehaviourTree"/> that runs it builds its own tasks and variables from it.
/// Scene files refer to one as <c>{"resource": "BehaviourTrees/Porter"}</c>.
/// </summary>
public sealed class BehaviourTreeAsset : Asset
{
    public const string FOLDER = "BehaviourTrees";

    private static readonly BuildContext _noObjects = new();
    private readonly TreeDocument _document;

    private BehaviourTreeAsset(TreeDocument document)
    {
        _document = document;
        name = Path.GetFileNameWithoutExtension(document.file);
    }

    /// <summary>The file it was read from, as messages name it.</summary>
    public string File => _document.file;

    public IEnumerable<string> VariableNames => _document.variables.Select(v => v.name);

    /// <summary>Reads and checks a tree; throws <see cref="ContentException"/> naming <paramref name="file"/> and the node.</summary>
    public static BehaviourTreeAsset Parse(string json, string file) => new(TreeFileReader.Read(json, file));

    /// <summary>The tree "BehaviourTrees/<paramref name="treeName"/>", or null (logged) when missing or bad.</summary>
    public static BehaviourTreeAsset? Load(string treeName) => Resources.Load<BehaviourTreeAsset>($"{FOLDER}/{treeName}");

    internal static void Register() =>
        Resources.RegisterLoader([".json"], full => Parse(System.IO.File.ReadAllText(full), Resources.DisplayName(full)));

    /// <summary>A fresh set of tasks and variables for one owner.</summary>
    internal TreeTask Instantiate(BehaviourTree owner, Dictionary<string, SharedVariable> variables)
    {
        variables.Clear();
        foreach (var v in _document.variables)
        {
            var variable = TreeFileReader.MakeVariable(v.type, v.name);
            variable.Name = v.name;
            if (v.value is { } plan) variable.SetValue(plan(_noObjects));
            variables[v.name] = variable;
        }
        return Build(_document.root, owner, variables);
    }

    private TreeTask Build(NodePlan plan, BehaviourTree owner, Dictionary<string, SharedVariable> variables)
    {
        var task = (TreeTask)Activator.CreateInstance(plan.type)!;
        task.Name = plan.name;
        task.Path = plan.path;
        task.File = _document.file;
        task.Attach(owner);
        foreach (var f in plan.fields)
        {
            object? value = f.source switch
            {
                FieldSource.Variable => variables[f.variable],
                FieldSource.SharedValue => MakeShared(f),
                _ => f.value!(_noObjects),
            };
            f.field.SetValue(task, value);
        }
        if (task is ParentTask parent)
            foreach (var child in plan.children) parent.AddChild(Build(child, owner, variables));
        return task;
    }

    private static SharedVariable MakeShared(FieldPlan f)
    {
        var shared = (SharedVariable)Activator.CreateInstance(f.field.FieldType)!;
        shared.SetValue(f.value!(_noObjects));
        return shared;
    }
}
