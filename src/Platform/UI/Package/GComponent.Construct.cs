namespace ThiefTown.Platform.UI;

public partial class GObject
{
    /// <summary>Builds the object from its package item (size, picture, children...).</summary>
    public virtual void ConstructFromResource()
    {
        if (packageItem == null) return;
        if (this is GImage img && packageItem.texture != null)
        {
            img.texture = packageItem.texture;
            SetSize(packageItem.width, packageItem.height);
        }
    }
}

public partial class GComponent
{
    /// <summary>
    /// Builds the component from its item: size, controllers, children (nested items through the
    /// class factory), relations and gears, transitions, then the kind's own parts
    /// (<see cref="ConstructExtension"/>) and finally the <see cref="ConstructFromXML"/> hook.
    /// </summary>
    public override void ConstructFromResource()
    {
        var item = packageItem;
        var desc = item?.componentData;
        if (item == null || desc == null) return;
        _underConstruct = true;
        try
        {
            SetSize(desc.width, desc.height);
            opaque = desc.opaque;
            if (desc.pivot is { Length: 2 } pv) SetPivot(pv[0], pv[1]);
            if (desc.overflow != null) ObjectSetup.Guard(item, "", () => ObjectSetup.ApplyOverflow(this, desc.overflow, desc.scroll));
            if (desc.controllers != null)
            {
                foreach (var cd in desc.controllers)
                {
                    var c = new Controller(cd.name);
                    foreach (var p in cd.pages) c.AddPage(p);
                    c.parent = this;
                    _controllers.Add(c);
                    if (c.pageCount > 0) c.SetSelectedIndex(Math.Clamp(cd.selected, -1, c.pageCount - 1));
                }
            }
            var built = new List<(GObject obj, ObjectDesc d)>();
            if (desc.children != null)
            {
                foreach (var cd in desc.children)
                {
                    var child = ObjectSetup.CreateChild(item, cd, item.owner.name + "/" + item.name);
                    if (child == null) continue;
                    child._underConstruct = true;
                    ObjectSetup.Guard(item, cd.name, () => ObjectSetup.ApplyBeforeAdd(child, cd, item.owner.name + "/" + item.name));
                    InsertSorted(child, _children.Count);
                    child.parent = this;
                    built.Add((child, cd));
                }
            }
            foreach (var (obj, d) in built) ObjectSetup.Guard(item, d.name, () => ObjectSetup.ApplyAfterAdd(this, obj, d, item));
            if (desc.transitions != null)
                foreach (var td in desc.transitions) _transitions.Add(new Transition(this, td, item));
            ConstructExtension(item);
            foreach (var (obj, _) in built) obj._underConstruct = false;
        }
        finally { _underConstruct = false; }
        ApplyAllControllers();
        SetBoundsChangedFlag();
        ConstructFromXML(desc);
    }

    /// <summary>Sets up the parts of a kind (button states, progress bar, ...) after the children exist.</summary>
    protected virtual void ConstructExtension(PackageItem item) { }

    /// <summary>
    /// The construction hook of component classes made for package items: runs once the whole
    /// component is built, so overrides can look up their controllers, children and transitions.
    /// </summary>
    protected virtual void ConstructFromXML(ItemDesc xml) { }
}
