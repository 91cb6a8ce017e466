using System.Numerics;

namespace quendal.wordsearch.platform.ui;

public sealed partial class RectTransform
{
    // A change marks this object's matrix and every world matrix below it; if an object is marked, so is
    // everything below it, which lets a repeated change stop at the first marked object.
    Matrix4x4 _local, _world, _worldInverse;
    Matrix3x2 _world2D, _inverse2D;
    bool localDirty = true, worldDirty = true, inverseDirty = true, inverse2DDirty = true;
    bool inverse2DValid;

    void MarkLocal()
    {
        localDirty = true;
        MarkWorldTree();
    }

    void MarkChildrenLocal()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkLocal();
    }

    void MarkWorldTree()
    {
        if (worldDirty) return;
        worldDirty = inverseDirty = inverse2DDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkWorldTree();
    }

    ref readonly Matrix4x4 Local()
    {
        if (localDirty)
        {
            var p = new Vector3(AnchorReference() + _anchoredPosition, _localZ);
            if (_localRotation.IsIdentity && _localScale == Vector3.One)
            {
                _local = Matrix4x4.CreateTranslation(p);
            }
            else
            {
                _local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                _local.Translation = p;
            }
            localDirty = false;
        }
        return ref _local;
    }

    internal ref readonly Matrix4x4 World()
    {
        if (worldDirty)
        {
            _world = _parent is null ? Local() : Local() * _parent.World();
            _world2D = new Matrix3x2(_world.M11, _world.M12, _world.M21, _world.M22, _world.M41, _world.M42);
            worldDirty = false;
        }
        return ref _world;
    }

    /// <summary>Local space → canvas space, for drawing (z dropped).</summary>
    internal ref readonly Matrix3x2 LocalToCanvas2D()
    {
        World();
        return ref _world2D;
    }

    /// <summary>A canvas point in local space; false when the object is squashed flat (scale 0).</summary>
    internal bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (inverse2DDirty)
        {
            World();
            inverse2DValid = Matrix3x2.Invert(_world2D, out _inverse2D);
            inverse2DDirty = false;
        }
        local = inverse2DValid ? Vector2.Transform(canvasPoint, _inverse2D) : default;
        return inverse2DValid;
    }

    /// <summary>Local space → canvas space (the world of this engine).</summary>
    public Matrix4x4 localToWorldMatrix => World();

    /// <summary>Canvas space → local space.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            if (inverseDirty)
            {
                if (!Matrix4x4.Invert(World(), out _worldInverse)) _worldInverse = default;
                inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector3 position
    {
        get => World().Translation;
        set => localPosition = _parent is null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
    }

    /// <summary>The rotation on the canvas: the parents' rotations and the local one.</summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        set => localRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>The product of the local scales up to the root (rotations are not taken into account).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, World());

    public Vector3 InverseTransformPoint(Vector3 canvasPoint) => Vector3.Transform(canvasPoint, worldToLocalMatrix);
}
