/*
 * Checks how long stored values last: those saved on an object end with its scene, while global
 * ones in DataManager outlive scene changes. Values are held per object and key, and a later save
 * replaces an earlier one.
 */
namespace Bixie.Game.Tests;

public class DataStoreTests
{
    [IsolatedFact]
    public void AnObjectsValuesLastAsLongAsItsSceneAndTheRunsForEver()
    {
        Stage.AddFile("Scenes/Cover.scene.yaml", "- name: cover");
        Stage.Show("[{ name: a, at: [1, 2] }, { name: b }]");
        var (a, b) = (Scenes.Require("a"), Scenes.Require("b"));
        a.SaveUserData("Index", 2);
        a.SaveUserData("Index", 3);
        a.SaveCurrentLocalPosition();
        a.LocalPosition = Vector3.Zero;
        DataManager.instance.SaveGlobleData("IsFirstPlay_P003", true);

        // An additive load leaves the scene of a in place, so its values must still be there.
        Scenes.Load("Cover", LoadMode.Additive);
        Stage.Frames(1);
        Assert.Equal(3, a.GetUserData("Index"));
        Assert.Equal(new(1, 2, 0), a.GetSavedLocalPositon());
        Assert.Null(b.GetUserData("Index"));
        // Reading the saved position above used it up.
        Assert.False(a.ContainsSavedPositon());

        Stage.Load("Cover");
        Stage.Load("Test");
        Assert.False(a.ContainsUserData("Index"));
        Assert.True(DataManager.instance.ContainsGlobleData("IsFirstPlay_P003"));
    }
}
