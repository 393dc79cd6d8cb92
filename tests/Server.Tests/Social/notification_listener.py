"""A notification service of the test's own on a private bus: it owns the freedesktop notification name, answers
Notify and CloseNotification with one JSON line each on its output, and raises ActionInvoked for each line
"invoke ID KEY" on its input. It ends when its input closes."""
import json
import sys

import dbus
import dbus.service
from dbus.mainloop.glib import DBusGMainLoop
from gi.repository import GLib

NAME = "org.freedesktop.Notifications"
PATH = "/org/freedesktop/Notifications"


def say(record):
    print(json.dumps(record), flush=True)


class Notifications(dbus.service.Object):
    def __init__(self, bus):
        super().__init__(bus, PATH)
        self.last_id = 0

    @dbus.service.method(NAME, in_signature="", out_signature="as")
    def GetCapabilities(self):
        return ["actions", "body", "body-markup"]

    @dbus.service.method(NAME, in_signature="susssasa{sv}i", out_signature="u")
    def Notify(self, app, replaces, icon, summary, body, actions, hints, timeout):
        self.last_id += 1
        say({"call": "Notify", "id": self.last_id, "app": str(app), "summary": str(summary), "body": str(body),
             "actions": [str(a) for a in actions], "timeout": int(timeout)})
        return dbus.UInt32(self.last_id)

    @dbus.service.method(NAME, in_signature="u", out_signature="")
    def CloseNotification(self, notification_id):
        say({"call": "CloseNotification", "id": int(notification_id)})

    @dbus.service.signal(NAME, signature="us")
    def ActionInvoked(self, notification_id, key):
        pass


def main():
    DBusGMainLoop(set_as_default=True)
    bus = dbus.bus.BusConnection(sys.argv[1])
    service = Notifications(bus)
    name = dbus.service.BusName(NAME, bus)
    loop = GLib.MainLoop()

    def on_input(source, condition):
        line = source.readline()
        if not line:
            loop.quit()
            return False
        parts = line.split()
        if len(parts) == 3 and parts[0] == "invoke":
            service.ActionInvoked(dbus.UInt32(int(parts[1])), parts[2])
        return True

    GLib.io_add_watch(sys.stdin, GLib.IO_IN | GLib.IO_HUP, on_input)
    say({"call": "ready", "name": name.get_name()})
    loop.run()


if __name__ == "__main__":
    main()
