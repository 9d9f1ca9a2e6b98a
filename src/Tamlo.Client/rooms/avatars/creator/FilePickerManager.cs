/*
 * Blocks the creator's canvas while a file dialog is open and passes the chosen path to the photo
 * step. ShowFilePicker disables the canvas; OnChooseFile and OnCancelFilePicker enable it again.
 */
namespace Tamlo.Client;

/// <summary>Offers a file dialog for the creator's photo step.</summary>
public sealed class FilePickerManager : Component
{
    public Widget avatarCreatorCanvas = null!;
    public PhotoStep cameraPhotoSelection = null!;
    public FilePicker picker = null!;

    public void ShowFilePicker()
    {
        avatarCreatorCanvas.Interactable = false;
        picker.Show();
    }

    public void OnChooseFile(string[] paths)
    {
        foreach (var path in paths)
            Log.Info(path);
        avatarCreatorCanvas.Interactable = true;
        // Only the first path is used, so the array must hold at least one.
        cameraPhotoSelection.UsePhoto(paths[0]);
    }

    public void OnCancelFilePicker()
    {
        avatarCreatorCanvas.Interactable = true;
        Log.Info("File picker canceled");
    }

    protected override void OnCreate()
    {
        picker.Extensions = [".jpg", ".png", ".JPEG"];
        picker.Hide();
        picker.Picked.Add(this, path => OnChooseFile([path]));
    }
}
