using System.Numerics;

namespace Platform;

/// <summary>
/// A factory for an object tree (a coin, an obstacle, an effect). Each copy is built fresh by
/// the template's builder; the copy's components all wake after the whole tree is placed.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Engine engine = Engine.Current;
        engine.BeginBatch();
        try
        {
            SceneObject obj = build();
            if (parent is not null)
                obj.Transform.SetParent(parent, false);
            obj.SetPlacement(position, rotation);
            return obj;
        }
        finally
        {
            engine.EndBatch();
        }
    }

    public SceneObject Instantiate(Vector3 position) => Instantiate(position, Quaternion.Identity);
}
