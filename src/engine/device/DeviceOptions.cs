using Orvenda.Engine.Maps;

namespace Orvenda.Engine.Device;

/// <summary>What a device is made of. With the defaults it touches nothing on the machine outside its data folder.</summary>
public sealed record DeviceOptions(string DataFolder)
{
    public NetworkSettings Network { get; init; } = new();

    public MapSettings Maps { get; init; } = new();

    /// <summary>Carries every transfer; by default <see cref="NetworkSettings.CreateHandler"/> makes it.</summary>
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>Ends when the backend can be asked; transfers wait for it before their time starts.</summary>
    public Task BackendStarted { get; init; } = Task.CompletedTask;

    public IFileWriter Writer { get; init; } = new AtomicFileWriter();

    /// <summary>Whether secrets go to the desktop's keyring when it has one, and not to an encrypted file.</summary>
    public bool UseKeyring { get; init; }

    public INotifier Notifier { get; init; } = new LogNotifier();

    /// <summary>Shows a web address to the user.</summary>
    public Action<Uri> Browser { get; init; } = address => Log.Info($"Link: {address}");

    public IPermissions Permissions { get; init; } = new OpenPermissions();

    public ITorch Torch { get; init; } = new VirtualTorch();

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
