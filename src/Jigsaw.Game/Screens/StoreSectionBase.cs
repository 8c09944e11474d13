using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>One row of the store: a row of picture-set tiles or the banner carousel. The store's builder inits,
/// enables, disables and disposes its rows; the cover and status calls reach only the set rows.</summary>
public abstract class StoreSectionBase : Component
{
    public bool Ready { get; protected set; }

    public virtual void Init(StoreSection section)
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void UpdatePackagesStatus()
    {
    }

    public virtual void UpdatePackagesCover(string coverPath)
    {
    }

    public virtual void _OnEnable()
    {
    }

    public virtual void _OnDisable()
    {
    }
}
