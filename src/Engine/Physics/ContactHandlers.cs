namespace DavoZadevor.Engine.Physics;

// Components on a shape's object, or on the object of the body the shape belongs to, receive these after each
// physics step. The handlers may change bodies, add shapes or destroy objects: no step is running then.

public interface IContactEnter
{
    void OnContactEnter(Contact contact);
}

public interface IContactStay
{
    void OnContactStay(Contact contact);
}

public interface IContactExit
{
    void OnContactExit(Contact contact);
}

/// <summary>A sensor and another shape began to overlap; <paramref name="other"/> is the shape on the far side.</summary>
public interface ISensorEnter
{
    void OnSensorEnter(Shape other);
}

public interface ISensorStay
{
    void OnSensorStay(Shape other);
}

public interface ISensorExit
{
    void OnSensorExit(Shape other);
}
