/*
 * Keeps the seats as a list of view ids in vehicle.seatingPlayers, where null is a free seat and
 * index 0 is the driver's. GetIn leads to Seat or OnClickGetOut; both record the change through
 * Note, and for the local player they also call Ride and, at seat 0, HandOverControls. The
 * driver's client writes the state of the drive, and the others read it. OnCreate has to fill the
 * list first: until then TakeWaitingCalls leaves boarding calls in the queue.
 */
namespace Tamlo.Client;

/// <summary>The seats of a vehicle: who has which, on every client, and the driver's hand-over.</summary>
public sealed partial class GetInVehicle : NetworkComponent, IStreamed
{
    public Button getInBtn = null!;
    public IVehicle vehicle = null!;

    /// <summary>For each seat, where its player's feet are.</summary>
    public List<SceneObject> Seats = [];

    /// <summary>What the driver looks through, with the driver's buttons.</summary>
    public FollowTargetCamera DriversCamera = null!;

    public NetworkView pv => View;

    /// <summary>Seats the player, or gets them out if they already sit here.</summary>
    public void GetIn(PlayerMovement player, bool isVR, bool isMe)
    {
        // True for a seat in another vehicle too. OnClickGetOut then finds no seat here and
        // returns, so the player stays where they are.
        if (player.isInVehicle)
            OnClickGetOut(player, isVR, isMe, leftTheGame: false);
        else if (vehicle.seatingPlayers.IndexOf(null) is >= 0 and var seat)
            Seat(player, seat, isMe);
        else
            Log.Info("Car is full");
    }

    public void OnClickGetOut(PlayerMovement player, bool isVR, bool isMe, bool leftTheGame)
    {
        var seat = SeatOf(player);
        if (!player.isInVehicle || seat < 0)
            return;
        if (seat == 0)
        {
            if (isMe)
                HandOverControls(false);
            // Not only for the driver's own client: each client holds its own copy of the drive's
            // state and has to reset it.
            vehicle.SwitchOff();
        }
        Note(seat, null);
        if (!leftTheGame)
            PutOutside(player, isMe);
        if (isMe)
            Ride(player, false);
        Log.Info("Get out of the vehicle");
    }

    public void onPlayerLeaveTheGameWhileInVehicle(PlayerMovement player) =>
        OnClickGetOut(player, isVR: false, isMe: false, leftTheGame: true);

    // The vehicle's own component is disabled on every client that has to read, so it is streamed from here.
    public void WriteState(List<object?> values)
    {
        if (vehicle.isDriver)
            vehicle.WriteDrive(values);
    }

    public void ReadState(StreamedState state)
    {
        // A state that arrives after the driver got out is dropped, or it could start again what
        // SwitchOff has just stopped.
        if (vehicle is { isDriver: false, HasDriver: true })
            vehicle.ReadDrive(state.Values);
    }

    protected override void OnCreate()
    {
        vehicle.Enabled = false;
        // One null for each seat, so with four passengers the indexes run from 0 to 3 and
        // IndexOf(null) finds the first free one.
        vehicle.seatingPlayers.AddRange(new int?[vehicle.numPassengers]);
        // An action misses a key that was down before it existed.
        _ = Axes.Current;
        Network.PlayerLeft.Add(this, FreeSeatOf);
    }

    protected override void OnFrame()
    {
        TakeWaitingCalls();
        Offer();
        // A hook or an editor may have taken it, and then the driver's moves would reach nobody.
        if (vehicle.isDriver && View is { IsMine: false, IsRequested: false })
            View.RequestOwnership();
    }

    /// <summary>Those inside would be deleted along with it.</summary>
    protected override void OnLateFrame()
    {
        if (Object.IsDoomed)
            Empty();
    }

    /// <summary>Or hidden along with it.</summary>
    protected override void OnDisable()
    {
        Nearby.Remove(this);
        // A doomed object is left to OnLateFrame, so only hiding is dealt with here.
        if (!Object.IsDoomed)
            App.Post(Empty);
    }

    private int SeatOf(PlayerMovement player) => vehicle.seatingPlayers.IndexOf(player.pv.Id);

    private void Seat(PlayerMovement player, int seat, bool isMe)
    {
        (player.isInVehicle, player.vehicle, player.seatNumber, player.vehicleId) = (true, vehicle, seat, View.Id);
        Note(seat, player);
        player.networkSetup.ActivateVehicleObjects(false, isMe);
        // The parent comes first, because the zero position and rotation set next are relative to
        // the seat.
        player.Object.SetParent(Seats[seat]);
        (player.Object.LocalPosition, player.Object.LocalRotation) = (default, Quaternion.Identity);
        if (!isMe)
            return;
        Ride(player, true);
        if (seat == 0)
            HandOverControls(true);
    }

    private void PutOutside(PlayerMovement player, bool isMe)
    {
        (player.isInVehicle, player.vehicle) = (false, null);
        player.seatNumber = player.vehicleId = PlayerMovement.None;
        player.Object.SetParent(null);
        // Multiplied element by element, so the player lands on the vehicle's left: 3 metres away
        // when its right points along X, 2 when it points along Z.
        player.Object.Position = Object.Position + Object.Right * new Vector3(-3, -0.1f, -2);
        (player.Object.Rotation, player.Object.LocalScale) = (Quaternion.Identity, Vector3.One);
        player.Object.Get<TransformSync>()?.Jump();
        player.networkSetup.ActivateVehicleObjects(true, isMe);
    }

    /// <summary>
    /// A null player frees the seat and blanks its name. Grabbing is suspended while the vehicle is
    /// occupied and resumed once it is not, so it can't be carried off with people inside.
    /// </summary>
    private void Note(int seat, PlayerMovement? player)
    {
        vehicle.seatingPlayers[seat] = player?.pv.Id;
        vehicle.seatsNames[seat].Text = player?.networkSetup.PlayerName_Text.Text ?? "";
        if (vehicle.IsOccupied)
            Object.Get<ApiObjectGrabbable>()?.Suspend(this);
        else
            Object.Get<ApiObjectGrabbable>()?.Resume(this);
    }

    private void Ride(PlayerMovement me, bool rides)
    {
        me.anim.Set(PlayerMovement.Status, rides ? PlayerMovement.Seated : PlayerMovement.Standing);
        PCPlayerUiManager.Instance?.enableAllAnalogs(!rides);
        if (rides)
            CameraManager.Instance?.Chase(me.Object, DriversCamera.Distance, DriversCamera.Height);
        else
            CameraManager.Instance?.resetCameras();
    }

    private void HandOverControls(bool drives)
    {
        vehicle.mobileBTNS?.Active = drives && DeviceManager.Instance.myDevice == device.MOBILE;
        // Ownership is asked for only on taking the controls. Letting go does not pass it on; the
        // next driver's client makes its own request.
        if (drives)
            View.RequestOwnership();
        vehicle.Enabled = vehicle.Active = vehicle.isDriver = DriversCamera.Object.Active = drives;
    }

    /// <summary>
    /// Each vehicle hears of each leaver, and where the leaver has no seat OnClickGetOut returns
    /// early.
    /// </summary>
    private void FreeSeatOf(RoomPlayer leaver)
    {
        if (PlayerOf(leaver.Id) is { } player)
            onPlayerLeaveTheGameWhileInVehicle(player);
    }

    private void Empty()
    {
        foreach (var player in PlayerNetworkSetup.Everyone.Select(each => each.mov).Where(each => SeatOf(each) >= 0))
        {
            OnClickGetOut(player, isVR: true, player.pv.IsMine, leftTheGame: false);
            // SeatOf gives -1 by now, so Confirm tells the others that the local player has no
            // seat, then withdraws that statement so that it is not kept for late joiners.
            if (player.pv.IsMine && !Object.IsDoomed)
                Confirm(player);
        }
    }
}
