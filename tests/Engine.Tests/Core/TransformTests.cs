/*
 * Checks the transform hierarchy: conversion between local and world space, what reparenting does
 * to a position, and the order of siblings. The tests build small trees, change one thing and read
 * the result back through the other space or the parent's child list. Positions in the plane are
 * compared through AssertNear, as rotation leaves small float errors.
 */
using System.Numerics;

namespace DavoZadevor.Engine.Tests.Core;

[Collection("Engine")]
public sealed class TransformTests
{
    public TransformTests() => GameLoop.Reset();

    [Fact]
    public void World_and_local_conversions_agree_through_a_rotated_scaled_parent()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(2, 3, 1);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0.5f);

        // The local point (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and shifted
        // by (2, 3), which gives (2, 5). Z takes no part in the turn: 1 + 0.5 * 1 = 1.5.
        AssertNear(new Vector2(2, 5), child.Position2);
        Assert.Equal(1.5f, child.Position.Z, 4);
        Assert.Equal(90f, child.Rotation, 3);
        AssertNear(new Vector2(1, 0), parent.InverseTransformPoint(child.Position2));

        // Setting a world position under a turned and scaled parent means working out the matching
        // local one; reading it back proves that the two directions agree.
        child.Position = new Vector3(0, 0, 0);
        AssertNear(Vector2.Zero, child.Position2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_position_only_when_asked(bool stays)
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject("c").Transform;
        child.LocalPosition = new Vector3(1, 1, 0);

        child.SetParent(parent, stays);

        // With stays, the local position is recalculated so that the child remains at (1, 1).
        // Without it, the local (1, 1) is kept and now counts from the parent at (10, 0), giving
        // (11, 1).
        AssertNear(stays ? new Vector2(1, 1) : new Vector2(11, 1), child.Position2);
        Assert.Equal(0, child.SiblingIndex);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new SceneObject("p").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names) new SceneObject(n).Transform.SetParent(parent);
        // Only "c" is moved to the front; "a" and "b" keep their order relative to each other.
        parent.GetChild(2).SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], parent.Children.Select(t => t.Owner.Name));
        Assert.Equal("b", parent.Find("b")!.Owner.Name);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
