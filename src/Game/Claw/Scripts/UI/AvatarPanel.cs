using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>The player's name: the edit button focuses the field, and the name is stored when the edit ends.</summary>
public sealed class AvatarPanel : Script
{
    // Set by the scene.
    internal Button editBtn = null!;
    internal InputField nameInput = null!;

    protected override void OnStart()
    {
        nameInput.CharacterLimit = PlayerName.MaxLength;
        nameInput.Text = PlayerName.Clean(DataManager.userData.userName);
        editBtn.OnClick.AddListener(nameInput.ActivateInputField);
        nameInput.OnEndEdit.AddListener(text =>
        {
            var name = PlayerName.Clean(text);
            nameInput.Text = name;
            DataManager.userData.userName = name;
            DataManager.userData.Save();
        });
    }
}
