using System.Buffers.Binary;
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Ruvo.Desktop;

/// <summary>
/// RealtimeKit, the system service through which a desktop lets a player's programs put a thread in the real-time class,
/// or give it a lower nice, within the bounds the service sets, as the sound servers ask it for their own threads. It is
/// reached over the system's message bus, and only asked what those two calls need, each time on a connection of its own.
/// Where there is no bus, or nobody answers on it, it is not asked again for the rest of the run.
/// </summary>
internal static class RealtimeKit
{
    private const string Service = "org.freedesktop.RealtimeKit1", ServicePath = "/org/freedesktop/RealtimeKit1";
    private const string DefaultBus = "/run/dbus/system_bus_socket";
    private const int RealTimeLimit = 15;

    // A service that is started on first call may take a moment; a bus that never answers holds up nothing for long.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private static volatile bool _isAbsent;

    /// <summary>The lowest nice the service grants; null where it can't be asked.</summary>
    public static int? LeastNice => (int?)Ask(bus => bus.Property("MinNiceLevel"));

    public static bool TryMakeRealTime(int thread, int priority) => Ask(bus =>
    {
        // The service serves only a program whose real-time threads are stopped once they run for longer than it allows
        // without a pause.
        if (bus.Property("RTTimeUSecMax") is not long most || !CLibrary.TryLowerLimit(RealTimeLimit, (ulong)most)) return null;
        return bus.Call(Service, ServicePath, Service, "MakeThreadRealtime", "tu",
            body => body.Long((ulong)thread).Int((uint)priority)) is null ? null : 1;
    }) is not null;

    public static bool TryMakeHighPriority(int thread, int nice) => Ask(bus =>
        bus.Call(Service, ServicePath, Service, "MakeThreadHighPriority", "ti",
            body => body.Long((ulong)thread).Int((uint)nice)) is null ? null : 1) is not null;

    private static long? Ask(Func<Bus, long?> question)
    {
        if (_isAbsent) return null;

        using var bus = Bus.TryConnect(BusPath(), Patience);
        if (bus is null)
        {
            _isAbsent = true;
            return null;
        }

        long? answer = question(bus);
        _isAbsent = bus.HasFallenSilent;
        return answer;
    }

    private static string BusPath()
    {
        string? address = Environment.GetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS");
        const string Unix = "unix:path=";
        return address is not null && address.StartsWith(Unix, StringComparison.Ordinal)
            ? address[Unix.Length..].Split(',')[0]
            : DefaultBus;
    }

    /// <summary>One connection to the bus, speaking only as much of its protocol as a call and its answer need.</summary>
    private sealed class Bus : IDisposable
    {
        private const byte Asking = 1, Answer = 2, Refusal = 3;
        private const byte PathField = 1, InterfaceField = 2, MemberField = 3, AnswerToField = 5, ToField = 6, SignatureField = 8;

        private readonly Socket _socket;
        private uint _serial;

        /// <summary>Whether a call had no answer in time: nobody serves the bus, or the service never starts.</summary>
        public bool HasFallenSilent { get; private set; }

        private Bus(Socket socket) => _socket = socket;

        public static Bus? TryConnect(string path, TimeSpan patience)
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            {
                ReceiveTimeout = (int)patience.TotalMilliseconds,
                SendTimeout = (int)patience.TotalMilliseconds,
            };
            var bus = new Bus(socket);
            try
            {
                socket.Connect(new UnixDomainSocketEndPoint(path));

                // The bus knows who we are from the socket; we only say which user that is, in hexadecimal digits.
                string user = Convert.ToHexString(Encoding.ASCII.GetBytes(UserId().ToString(CultureInfo.InvariantCulture)));
                socket.Send(Encoding.ASCII.GetBytes($"\0AUTH EXTERNAL {user}\r\n"));
                if (!bus.ReadLine().StartsWith("OK ", StringComparison.Ordinal)) throw new SocketException();
                socket.Send("BEGIN\r\n"u8);
                if (bus.Call("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "Hello", "", null) is null)
                    throw new SocketException();
                return bus;
            }
            catch (SocketException)
            {
                bus.Dispose();
                return null;
            }
        }

        /// <summary>A property of the service that is a whole number; null where it has none such.</summary>
        public long? Property(string name)
        {
            if (Call("org.freedesktop.DBus.Properties", name) is not { } body || body.Length < 4) return null;

            // A variant: the signature of what it holds, then the value, placed on a multiple of its size.
            int length = body[0];
            if (body.Length < length + 2) return null;
            char kind = (char)body[1];
            int at = 2 + length;
            return kind switch
            {
                'i' when body.Length >= Align(at, 4) + 4 => BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(Align(at, 4))),
                'u' when body.Length >= Align(at, 4) + 4 => BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(Align(at, 4))),
                'x' when body.Length >= Align(at, 8) + 8 => BinaryPrimitives.ReadInt64LittleEndian(body.AsSpan(Align(at, 8))),
                _ => null,
            };
        }

        /// <summary>The answer's body; null where the call was refused, or nothing answered in time.</summary>
        public byte[]? Call(string to, string path, string face, string member, string signature, Action<Writer>? fill)
        {
            var body = new Writer();
            fill?.Invoke(body);
            var message = new Writer();
            message.Byte((byte)'l').Byte(Asking).Byte(0).Byte(1).Int((uint)body.Length).Int(++_serial);
            int fieldsAt = message.Length;
            message.Int(0).Align(8);
            int fieldsFrom = message.Length;
            message.Field(PathField, 'o', path).Field(InterfaceField, 's', face).Field(MemberField, 's', member)
                .Field(ToField, 's', to);
            if (signature.Length > 0) message.Field(SignatureField, 'g', signature);
            message.Patch(fieldsAt, (uint)(message.Length - fieldsFrom));
            message.Align(8).Bytes(body.ToArray());
            try
            {
                _socket.Send(message.ToArray());
                return AnswerTo(_serial);
            }
            catch (SocketException)
            {
                HasFallenSilent = true;
                return null;
            }
        }

        public void Dispose() => _socket.Dispose();

        private byte[]? Call(string face, string property) =>
            Call(Service, ServicePath, face, "Get", "ss", body => body.Text(Service).Text(property));

        // Signals that the bus sends meanwhile, such as the name it gave us, are passed over.
        private byte[]? AnswerTo(uint serial)
        {
            while (true)
            {
                byte[] head = Read(16);
                if (head[0] != 'l') return null;

                int bodyLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4));
                int fieldsLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(12));
                byte[] rest = Read(Align(16 + fieldsLength, 8) - 16 + bodyLength);
                if (head[1] is Answer or Refusal && AnswerSerial(head, rest, fieldsLength) == serial)
                    return head[1] == Answer ? rest[^bodyLength..] : null;
            }
        }

        private static uint? AnswerSerial(byte[] head, byte[] rest, int fieldsLength)
        {
            byte[] message = [.. head, .. rest];
            int at = 16;
            while (at < 16 + fieldsLength)
            {
                at = Align(at, 8);
                byte code = message[at];
                int signatureLength = message[at + 1];
                char kind = (char)message[at + 2];
                at += 3 + signatureLength;
                switch (kind)
                {
                    case 'u':
                        at = Align(at, 4);
                        if (code == AnswerToField) return BinaryPrimitives.ReadUInt32LittleEndian(message.AsSpan(at));
                        at += 4;
                        break;
                    case 's' or 'o':
                        at = Align(at, 4);
                        at += 4 + (int)BinaryPrimitives.ReadUInt32LittleEndian(message.AsSpan(at)) + 1;
                        break;
                    case 'g':
                        at += 1 + message[at] + 1;
                        break;
                    default:
                        return null;
                }
            }

            return null;
        }

        private string ReadLine()
        {
            var line = new StringBuilder();
            byte[] one = new byte[1];
            while (!line.ToString().EndsWith("\r\n", StringComparison.Ordinal) && line.Length < 512)
            {
                if (_socket.Receive(one) != 1) throw new SocketException();
                line.Append((char)one[0]);
            }

            return line.ToString();
        }

        private byte[] Read(int count)
        {
            byte[] bytes = new byte[count];
            for (int got = 0; got < count;)
            {
                int read = _socket.Receive(bytes, got, count - got, SocketFlags.None);
                if (read <= 0) throw new SocketException();
                got += read;
            }

            return bytes;
        }

        private static unsafe uint UserId()
        {
            var id = (delegate* unmanaged<uint>)CLibrary.Find("getuid");
            return id == null ? 0 : id();
        }
    }

    private static int Align(int at, int size) => (at + size - 1) / size * size;

    /// <summary>Values laid out as the bus lays them, each on a multiple of its size from the start.</summary>
    private sealed class Writer
    {
        private readonly List<byte> _bytes = [];

        public int Length => _bytes.Count;

        public Writer Byte(byte value)
        {
            _bytes.Add(value);
            return this;
        }

        public Writer Align(int size)
        {
            while (_bytes.Count % size != 0) _bytes.Add(0);
            return this;
        }

        public Writer Int(uint value)
        {
            Align(4);
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
            return Bytes(bytes);
        }

        public Writer Long(ulong value)
        {
            Align(8);
            Span<byte> bytes = stackalloc byte[8];
            BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
            return Bytes(bytes);
        }

        public Writer Text(string value)
        {
            byte[] text = Encoding.UTF8.GetBytes(value);
            return Int((uint)text.Length).Bytes(text).Byte(0);
        }

        public Writer Field(byte code, char kind, string value)
        {
            Align(8).Byte(code).Byte(1).Byte((byte)kind).Byte(0);
            return kind == 'g' ? Byte((byte)value.Length).Bytes(Encoding.ASCII.GetBytes(value)).Byte(0) : Text(value);
        }

        public Writer Bytes(ReadOnlySpan<byte> bytes)
        {
            foreach (byte b in bytes) _bytes.Add(b);
            return this;
        }

        public void Patch(int at, uint value)
        {
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
            for (int i = 0; i < 4; i++) _bytes[at + i] = bytes[i];
        }

        public byte[] ToArray() => [.. _bytes];
    }
}
