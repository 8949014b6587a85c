namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Calls the handlers of both sides of a contact event: components on the shape's object and, when it differs,
/// on its body's object. Objects that are gone or inactive hear nothing; a throwing handler is logged and the
/// rest still run.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver(in ContactEvent e)
    {
        DeliverSide(e, sideA: true);
        DeliverSide(e, sideA: false);
    }

    private static void DeliverSide(in ContactEvent e, bool sideA)
    {
        var shapeObject = sideA ? e.A.Owner : e.B.Owner;
        var bodyObject = sideA ? e.ABodyObject : e.BBodyObject;
        Notify(shapeObject, e, sideA);
        if (bodyObject != shapeObject) Notify(bodyObject, e, sideA);
    }

    private static void Notify(SceneObject o, in ContactEvent e, bool sideA)
    {
        if (!o.IsAlive() || !o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            try
            {
                Call(c, e, sideA);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{o.Name}.{c.GetType().Name} contact {e.Phase}");
            }
        }
    }

    private static void Call(Component c, in ContactEvent e, bool sideA)
    {
        var other = sideA ? e.B : e.A;
        if (e.IsSensor)
        {
            switch (e.Phase)
            {
                case ContactPhase.Enter when c is ISensorEnter h: h.OnSensorEnter(other); break;
                case ContactPhase.Stay when c is ISensorStay h: h.OnSensorStay(other); break;
                case ContactPhase.Exit when c is ISensorExit h: h.OnSensorExit(other); break;
            }
            return;
        }
        switch (e.Phase)
        {
            case ContactPhase.Enter when c is IContactEnter h: h.OnContactEnter(e.For(sideA)); break;
            case ContactPhase.Stay when c is IContactStay h: h.OnContactStay(e.For(sideA)); break;
            case ContactPhase.Exit when c is IContactExit h: h.OnContactExit(e.For(sideA)); break;
        }
    }
}
