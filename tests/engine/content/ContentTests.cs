/*
 * Content written as YAML is turned into objects and data classes, and the results or the error
 * messages are checked. The template and scene tests first put text on the stage, then instantiate
 * or show it; the data-class test parses a string straight into Wave, which exists only to be
 * filled.
 */
namespace Bixie.Engine.Tests;

public class ContentTests
{
    [IsolatedFact]
    public void A_template_builds_on_another_and_overrides_only_what_it_names()
    {
        Stage.AddFile("Things/Base.template.yaml", """
            scale: 2
            Probe: { number: 1, friend: body/head }
            children:
              - { name: body, Probe: , children: [{ name: head, at: [0, 1], Probe: { number: 5 } }] }
            """);
        // Children are matched to the base's by path: body loses its Probe, body/head moves, and
        // leg, which matches nothing, is added, both times.
        Stage.AddFile("Things/Tall.template.yaml", """
            from: things/base
            layer: UI
            Probe: { number: 2 }
            children:
              - { name: body, Probe: remove }
              - { name: body/head, at: [0, 3] }
              - { name: leg }
              - { name: leg }
            """);
        var (tall, plain) = (Template.Instantiate("THINGS/TALL"), Template.Instantiate("Things/Base"));

        Assert.Equal(["Tall(Clone)", "body", "head", "leg", "leg"], tall.Subtree().Select(part => part.Name));
        Assert.Equal([2, 5], tall.GetAllInChildren<Probe>().Select(probe => probe.Number));
        // The friend path is inherited from the base but has to resolve to the head inside this
        // copy.
        Assert.Same(tall.Descendant<Probe>("head"), tall.Require<Probe>().Friend);
        // The head's own height of 3 is doubled by the root's inherited scale of 2, giving 6, and
        // the root's layer reaches it.
        Assert.Equal((6, Layer.UI), (tall.Descendant("head").Position.Y, tall.Descendant("head").Layer));
        // The base still gives 1 * 2 = 2, so making Tall first has not altered it.
        Assert.Equal((2, Layer.Default), (plain.Descendant("head").Position.Y, plain.Layer));
    }

    [IsolatedTheory]
    [InlineData("Prob: {}", "there is no Component class called 'Prob'")]
    [InlineData("Probe: { numbr: 1 }", "Probe has no 'numbr'; it has enabled, friend, others, number")]
    [InlineData("Probe: { number: many }", "'many' is no whole number")]
    [InlineData("Probe: { friend: nobody }", "there is no object 'nobody'")]
    [InlineData("Probe: { friend: first }", "first has no Probe")]
    [InlineData("Preload: Things/Nothing", "there is no Template at 'Things/Nothing'")]
    [InlineData("position: [1, 2]", "an object has no 'position'")]
    [InlineData("at: [1]", "expected 2 to 3 numbers")]
    [InlineData("layer: Sky", "'Sky' is no Layer")]
    [InlineData("name: again", "'name' is given twice")]
    [InlineData("at: [1, 2]]", "")]
    public void A_mistake_names_its_file_line_and_cause(string line, string cause)
    {
        // The tried line is the third of the file and belongs to the second object, hence the 3 in
        // the expected message.
        Stage.Show($"- name: first\n- name: second\n  {line}");
        Assert.Contains($"Scenes/Test.scene.yaml:3: {cause}", Assert.Single(Stage.TakeErrors()));
    }

    [IsolatedFact]
    public void A_template_that_builds_on_itself_is_refused()
    {
        Stage.AddFile("A.template.yaml", "from: B");
        // The circle closes through a child, not through another top-level from.
        Stage.AddFile("B.template.yaml", "children: [{ from: A }]");
        Assert.Contains("builds on itself", Assert.Throws<ContentException>(() => Template.Instantiate("A")).Message);
    }

    [Fact]
    public void Data_classes_are_read_with_their_lists_maps_and_shared_parts()
    {
        // The second entry takes tint and sizes from the first and replaces seconds and spots; its
        // lone 7 becomes a list of one.
        var waves = ContentNode.Parse("""
            - &first { seconds: 1.5, tint: FF000080, spots: [1, 2], sizes: { UI: [1, 2] } }
            - { <<: *first, seconds: 3, spots: 7 }
            """, "waves").As<Wave[]>();

        Assert.Equal(
            (3, new Color(1, 0, 0, 128 / 255f), new Vector2(1, 2)), (waves[1].Seconds, waves[1].Tint, waves[1].Sizes[Layer.UI]));
        Assert.Equal([[1, 2], [7]], waves.Select(wave => wave.Spots));
        Assert.Contains(
            "needs 'Seconds'", Assert.Throws<ContentException>(() => ContentNode.Parse("spots: 1", "w").As<Wave>()).Message);
    }

    private sealed class Wave
    {
        /// <summary>
        /// Being required makes a missing value an error instead of a silent zero.
        /// </summary>
        public required float Seconds { get; init; }

        public Color Tint { get; init; }

        public List<int> Spots { get; init; } = [];

        public Dictionary<Layer, Vector2> Sizes { get; init; } = [];
    }
}
