/*
 * Destruction is split in two: a request sets DestroyPending and queues the target, and
 * FlushDestroys empties the queue when BeginFrame, RunEndOfFrame or a scene activation calls it. A
 * GameObject is taken down in three passes over its subtree, so its components get OnDisable
 * before the first OnDestroy runs. Destroyed components stay in the system-wide lists until
 * Compact drops them.
 */
namespace Jigsaw.Engine.Scenes;

/// <summary>Deferred destruction: marked during the frame, carried out at the fixed points.</summary>
public sealed partial class SceneSystem
{
    internal void MarkForDestroy(SceneObject target)
    {
        // A component whose object is already marked stops here too, since it goes with that
        // object.
        if (target.IsDestroyed || target.DestroyPending)
            return;
        if (target is GameObject obj)
            MarkSubtree(obj);
        else
            target.DestroyPending = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Carries out every destruction asked for so far, including those asked for by the OnDisable and
    /// OnDestroy callbacks it runs.</summary>
    internal void FlushDestroys()
    {
        // Swapping the lists lets callbacks queue more while the other list is enumerated: if A's
        // OnDestroy destroys B, B waits for the second round.
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroying) = (_destroying, _destroyQueue);
            foreach (var target in _destroying)
            {
                if (target is GameObject obj)
                    DestroyNow(obj);
                else if (target is Component c)
                    DestroyNow(c);
            }
            _destroying.Clear();
        }
        if (_needsCompaction)
            Compact();
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        // Activate comes here without marking first, and children may have been attached since the
        // request.
        MarkSubtree(obj);
        DisableSubtree(obj);
        DestroySubtree(obj);
        var transform = obj.Transform;
        // Only the top is unlinked; descendants stay attached to their destroyed parents.
        if (transform.Parent != null)
            transform.Parent.ChildList.Remove(transform);
        else
            obj.OwnScene.Roots.Remove(transform);
        _needsCompaction = true;
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        StopRunning(c);
        if (c.Awoken)
            Call(c, ComponentCallback.OnDestroy);
        c.IsDestroyed = true;
        c.GameObject.ComponentList.Remove(c);
        _needsCompaction = true;
    }

    private static void MarkSubtree(GameObject obj)
    {
        obj.DestroyPending = true;
        foreach (var c in obj.ComponentList)
            c.DestroyPending = true;
        foreach (var child in obj.Transform.ChildList)
            MarkSubtree(child.GameObject);
    }

    private void DisableSubtree(GameObject obj)
    {
        var components = obj.ComponentList;
        // Indexed because OnDisable may add components, which would make a foreach throw.
        for (int i = 0; i < components.Count; i++)
            StopRunning(components[i]);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            DisableSubtree(children[i].GameObject);
    }

    private void DestroySubtree(GameObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
                continue;
            // A component that never woke, its object never having been active, gets no OnDestroy.
            if (c.Awoken)
                Call(c, ComponentCallback.OnDestroy);
            c.IsDestroyed = true;
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            DestroySubtree(children[i].GameObject);
        obj.IsDestroyed = true;
        obj.ActiveInHierarchy = false;
    }

    private void StopRunning(Component c)
    {
        if (!c.IsRunning)
            return;
        // Cleared before the callback, so re-entry cannot run OnDisable twice.
        c.IsRunning = false;
        c.StopOwnedRoutines();
        Call(c, ComponentCallback.OnDisable);
    }

    private void Compact()
    {
        _needsCompaction = false;
        // RemoveAll keeps the order of addition, on which FindObjectOfType depends.
        _components.RemoveAll(static c => c.IsDestroyed);
        _updating.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
        _renderers.RemoveAll(static c => c.IsDestroyed);
        _cameras.RemoveAll(static c => c.IsDestroyed);
    }
}
